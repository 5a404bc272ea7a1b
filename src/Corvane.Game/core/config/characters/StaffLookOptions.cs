namespace Corvane;

/// <summary>The looks offered at one staff level, the premium one last.</summary>
public sealed class StaffLookOptions
{
    public StaffLook[] Array = [];
}
