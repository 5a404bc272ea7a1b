namespace Corvane;

/// <summary>A dirty seat's cleaning zone as its cleaners see it: how many clean it and how far they are.</summary>
public interface ICleaningTarget
{
    /// <summary>Characters cleaning the seat now; when it falls to 0 the progress starts again.</summary>
    int CleanerCount { get; set; }

    /// <summary>Progress of the clean, 0 to 1.</summary>
    float Progress { get; }

    /// <summary>Adds progress, as a share of a whole clean.</summary>
    void UpdateProgression(float amount);

    /// <summary>Ends the clean: the seat is clean and its zone closes.</summary>
    void Done();
}
