namespace Corvane.Engine.Storage;

/// <summary>How long commits and good copies took, for the benchmark and the tests.</summary>
public sealed class CommitTimes
{
    /// <summary>Commits that wrote at least one change.</summary>
    public int Commits { get; private set; }

    /// <summary>Time spent in those commits.</summary>
    public double TotalMilliseconds { get; private set; }

    /// <summary>The longest of those commits.</summary>
    public double WorstMilliseconds { get; private set; }

    /// <summary>The mean of those commits.</summary>
    public double AverageMilliseconds => Commits == 0 ? 0 : TotalMilliseconds / Commits;

    /// <summary>Good copies taken (each one backed up and verified).</summary>
    public int GoodCopies { get; private set; }

    /// <summary>The longest good copy.</summary>
    public double WorstGoodCopyMilliseconds { get; private set; }

    internal void AddCommit(double milliseconds)
    {
        Commits++;
        TotalMilliseconds += milliseconds;
        WorstMilliseconds = Math.Max(WorstMilliseconds, milliseconds);
    }

    internal void AddGoodCopy(double milliseconds)
    {
        GoodCopies++;
        WorstGoodCopyMilliseconds = Math.Max(WorstGoodCopyMilliseconds, milliseconds);
    }
}
