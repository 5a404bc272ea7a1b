namespace Corvane.Skin;

/// <summary>The looks of the skin catalogue; a lookup returns the first entry of that id.</summary>
public sealed class SkinIcon
{
    public List<SkinIconData> Icons = [];

    /// <summary>The icon address of a skin; empty when it has no entry. The shape argument is not used.</summary>
    public string GetIcon(SkinId id, bool isSquare = false) => GetData(id)?.Icon ?? "";

    /// <summary>The outfit address of a skin; empty when it has no entry.</summary>
    public string GetMesh(SkinId id) => GetData(id)?.Mesh ?? "";

    /// <summary>The look entry of a skin, or none.</summary>
    public SkinIconData? GetData(SkinId id) => Icons.Find(entry => entry.Id == id);
}
