namespace Corvane.Skin;

/// <summary>The look of one skin: its shop icon, its outfit and whether it wears its cloth.</summary>
public sealed class SkinIconData
{
    public SkinId Id;

    /// <summary>Icon address.</summary>
    public string Icon = "";

    /// <summary>Outfit address, which the character model turns into its look.</summary>
    public string Mesh = "";

    /// <summary>The skin uses the character's cloth objects (a cape).</summary>
    public bool ClothObjects;
}
