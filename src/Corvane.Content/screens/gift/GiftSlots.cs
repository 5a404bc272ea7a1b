/*
 * Keeps the popup's pictures in step with the gift by comparing the slots with Gift.SkinIds on
 * each update, so a list filled or changed after building shows up without any event.
 */
using Corvane.Content.Screens.Skins;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Skin;

namespace Corvane.Content.Screens.Gift;

/// <summary>Shows the gift's outfits in the popup's slots; slots beyond them stay hidden.</summary>
public sealed class GiftSlots : Component
{
    public required GiftD1Popup Gift { get; init; }
    public required SkinRemote Catalogue { get; init; }
    public required IReadOnlyList<Image> Slots { get; init; }

    protected override void OnUpdate()
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i];
            var shown = i < Gift.SkinIds.Count;
            // The picture's parent is the well around it, so an unused slot loses its frame too.
            // SetActive is called only on a change.
            var holder = slot.Entity.Transform.Parent?.Entity;
            if (holder is not null && holder.ActiveSelf != shown)
                holder.SetActive(shown);
            if (!shown)
                continue;
            var id = Gift.SkinIds[i];
            // An id without catalogue data counts as having no cloth objects.
            slot.Sprite = SkinPortraits.Get(
                id,
                Catalogue.Icon.GetData(id)?.ClothObjects ?? false,
                220f
            );
        }
    }
}
