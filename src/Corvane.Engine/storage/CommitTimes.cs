namespace Corvane.Engine.Storage;

/// <summary>How long commits and good copies took, for the benchmark and the tests.</summary>
public sealed class CommitTimes
{
    /// <summary>Commits that wrote at least one change.</summary>
    public int Commits { get; private set; }

    public double TotalMilliseconds { get; private set; }

    public double WorstMilliseconds { get; private set; }

    public double AverageMilliseconds => Commits == 0 ? 0 : TotalMilliseconds / Commits;

    /// <summary>Good copies taken (each one backed up and verified).</summary>
    public int GoodCopies { get; private set; }

    public double WorstGoodCopyMilliseconds { get; private set; }

    public double AverageGoodCopyMilliseconds => GoodCopies == 0 ? 0 : _goodCopyTotal / GoodCopies;

    private double _goodCopyTotal;

    internal void AddCommit(double milliseconds)
    {
        Commits++;
        TotalMilliseconds += milliseconds;
        WorstMilliseconds = Math.Max(WorstMilliseconds, milliseconds);
    }

    internal void AddGoodCopy(double milliseconds)
    {
        GoodCopies++;
        _goodCopyTotal += milliseconds;
        WorstGoodCopyMilliseconds = Math.Max(WorstGoodCopyMilliseconds, milliseconds);
    }
}
