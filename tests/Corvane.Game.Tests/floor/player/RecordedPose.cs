namespace Corvane.Tests.Floor.Player;

/// <summary>A character pose that keeps what it was told: the last value of each parameter and how often it restarted.</summary>
public sealed class RecordedPose : ICharacterPose
{
    public Dictionary<string, float> Floats { get; } = [];
    public Dictionary<string, int> Ints { get; } = [];
    public int Restarts { get; private set; }

    public void SetFloat(string name, float value) => Floats[name] = value;

    public void SetInteger(string name, int value) => Ints[name] = value;

    public void RestartState() => Restarts++;
}
