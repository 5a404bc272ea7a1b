namespace Corvane;

/// <summary>One look of a staff member.</summary>
public sealed class StaffLook
{
    public string Mesh = "";

    public string Icon = "";
}
