namespace Corvane;

/// <summary>The animated picture of a booster popup: a start clip once, then an idle clip in a loop.</summary>
public interface IBoosterAnimation
{
    /// <summary>Whether the picture is shown.</summary>
    bool Shown { get; set; }

    /// <summary>Takes the picture data of one vehicle (loaded by key).</summary>
    void SetData(BoosterAnimationData data);

    /// <summary>Plays <paramref name="start"/> once, then <paramref name="idle"/> in a loop.</summary>
    void Play(string start, string idle);
}
