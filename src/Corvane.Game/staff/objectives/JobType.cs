namespace Corvane.Serving;

/// <summary>The kind of work an objective needs; it is handed only to staff jobs of the same kind.</summary>
public enum JobType
{
    Clean = 0,
    Carry = 1,
}
