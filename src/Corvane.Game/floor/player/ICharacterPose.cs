namespace Corvane;

/// <summary>The parameters of a character's animator that game code sets; unknown names are ignored.</summary>
public interface ICharacterPose
{
    /// <summary>Sets a float parameter, such as "Speed".</summary>
    void SetFloat(string name, float value);

    /// <summary>Sets an integer parameter, such as "Hand" or "Vehicle".</summary>
    void SetInteger(string name, int value);

    /// <summary>Plays the current state again from its beginning, so that two animators keep in step.</summary>
    void RestartState();
}
