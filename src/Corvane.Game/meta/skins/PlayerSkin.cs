using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Skin;

/// <summary>The player's saved skin ownership, one entry per skin, under "SAVED_SKIN".</summary>
public sealed class PlayerSkin
{
    public List<PlayerSkinItem> Skins = [];

    /// <summary>The saved record, or an empty one when none is saved or it cannot be read.</summary>
    public static PlayerSkin Load()
    {
        var record = new PlayerSkin();
        if (!Prefs.HasKey(KeySaveLoadDefine.SAVED_SKIN))
            return record;
        if (
            !ConfigJson.TryOverwrite(
                record,
                Prefs.GetString(KeySaveLoadDefine.SAVED_SKIN),
                out var error
            )
        )
            Log.Error($"The saved skins are unreadable ({error}); the defaults are used.");
        return record;
    }

    /// <summary>Writes the record.</summary>
    public void Save() => Prefs.SetString(KeySaveLoadDefine.SAVED_SKIN, ConfigJson.Serialize(this));

    /// <summary>Takes an entry in: the skin becomes owned, and when worn it is the only one worn.</summary>
    public void Record(PlayerSkinItem entry)
    {
        var item = Skins.Find(s => s.Id == entry.Id);
        if (item is null)
        {
            item = new PlayerSkinItem { Id = entry.Id };
            Skins.Add(item);
        }

        if (entry.Equipped)
            foreach (var other in Skins)
                other.Equipped = false;
        item.Equipped = entry.Equipped;
        item.Locked = entry.Locked && !entry.Equipped;
    }
}
