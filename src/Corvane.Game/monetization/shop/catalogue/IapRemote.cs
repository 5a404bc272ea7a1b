namespace Corvane.Iap;

/// <summary>The designers' catalogue holder: the catalogue in use and the art of each product.</summary>
public sealed class IapRemote
{
    /// <summary>The catalogue; replaced by the configured one at start.</summary>
    public IapData Data = new();

    /// <summary>The art of each product.</summary>
    public IconIapShop Icon = new();

    /// <summary>The last export of <see cref="Data"/>.</summary>
    public string jsonExport = "";

    /// <summary>Writes the catalogue as JSON text into <see cref="jsonExport"/>, ready to paste into a configuration.</summary>
    public void ExportData() => jsonExport = ConfigJson.Serialize(Data);
}
