using System.Numerics;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Worldmap;

/// <summary>
/// The illustrated world map of the home scene: a land larger than the screen that the player drags, one place per
/// restaurant slot (under a cloud while locked) and a coming-soon place, the restaurant popup, and the buttons between
/// the map and the home menu. Once a restaurant is finished the home opens on the map.
/// </summary>
public static class WorldMapScreen
{
    private const float PlaceWidth = 420f;
    private const float PlaceHeight = 470f;
    private const float FacadeSize = 300f;
    private const float CloudSize = 260f;
    private const float FadeIn = 0.6f;
    private const float Idle = 2.4f;
    private const float FadeOut = 0.8f;

    // Clear of the banner that the home shows at its foot.
    private const float ButtonsBottom = 220f;

    private const float HomeTop = -190f;

    // How far the band behind the currency bars reaches past the screen's top and sides.
    private const float BandOverhang = 60f;

    /// <summary>What tests and the tour reach.</summary>
    public sealed record Parts(
        Entity Root,
        WorldMapController Controller,
        WorldMapCamera Camera,
        MapInfoScreen.Parts Info,
        IReadOnlyList<WorldMapItem> Items,
        Popup ComingSoon,
        KitButton Home,
        KitButton OpenMap
    );

    /// <summary>
    /// Builds the map under the home's safe area, below its bars and above nothing else; <paramref name="homeMenu"/> is
    /// the menu it replaces while shown, <paramref name="createRestaurant"/> the menu panel a new restaurant opens.
    /// </summary>
    public static Parts Build(UiRect safe, Entity homeMenu, Entity createRestaurant)
    {
        var root = UiElements.Stretched("World map", safe, active: false);
        root.Transform.SetAsFirstSibling();

        var view = UiElements.Stretched("Map view", root);
        view.Entity.Add(new Image { Color = Rgba.Hex("#7CCBEA") });
        var map = UiElements.Rect("Map", view, WorldArt.MapWidth, WorldArt.MapWidth * 2f);
        map.PinTo(UiPlace.Centre, Vector2.Zero, new(WorldArt.MapWidth, WorldArt.MapWidth * 2f));
        Half(map, WorldArt.MapNorth, 1f);
        Half(map, WorldArt.MapSouth, 0f);
        var camera = view.Entity.Add(new WorldMapCamera { _worldMapSprite = map, _camera = view });
        TopBand(root);

        var info = MapInfoScreen.Build(safe, createRestaurant);
        var comingSoon = ComingSoonPopup(safe);

        var slots = GlobalValues.mapSuffixIds.Length;
        var items = new WorldMapItem[slots + 1];
        for (var i = 0; i <= slots; i++)
        {
            var restaurant = i < slots ? GlobalValues.mapSuffixIds[i] : -1;
            var previous = i > 0 && i - 1 < slots ? GlobalValues.mapSuffixIds[i - 1] : -1;
            items[i] = Place(map, i, restaurant, previous, info.Window, comingSoon);
        }

        var controller = root.Entity.Add(
            new WorldMapController { _mapInfoPopup = info.Window, _items = items }
        );

        var home = UiKit.Button(
            root,
            "HOME",
            ButtonColor.Plain,
            300f,
            140f,
            Icons.Shop,
            "Home button"
        );
        // Under the currency bars, where no place of the map ever sits behind it for long.
        home.Rect.PinTo(UiPlace.TopLeft, new(UiKit.Margin, HomeTop), new(300f, 140f));
        if (home.Label is { } label)
        {
            label.Color = Palette.Ink;
            label.OutlineWidth = 0f;
        }

        var open = UiKit.Button(
            UiRectOf(homeMenu),
            "MAP",
            ButtonColor.Plain,
            300f,
            140f,
            Icons.Map,
            "World map button"
        );
        open.Rect.PinTo(UiPlace.BottomRight, new(-UiKit.Margin, ButtonsBottom), new(300f, 140f));
        if (open.Label is { } openLabel)
        {
            openLabel.Color = Palette.Ink;
            openLabel.OutlineWidth = 0f;
        }

        // On an entity that is active from the start, so that it decides at once what the home opens on.
        var entry = new Entity("World map entry", safe.Entity).Add(
            new WorldMapEntry
            {
                _worldMap = root.Entity,
                _homeMenu = homeMenu,
                _camera = camera,
                _focus = () => Focus(items),
            }
        );
        home.Button.Clicked += entry.ShowHome;
        open.Button.Clicked += entry.ShowMap;
        new Entity("Offline income").Add(new IdleRewardManager());
        return new Parts(root.Entity, controller, camera, info, items, comingSoon, home, open);
    }

    // A cream band behind the currency bars: the places scroll under it whole, never peeking out between the bars.
    private static void TopBand(UiRect root)
    {
        var band = UiElements.Image("Top band", root, KitShapes.Panel(), Rgba.White, 0f, 0f);
        band.Type = ImageType.Sliced;
        band.RaycastTarget = false;
        // Wider and taller than the screen, so that only its rounded foot shows.
        band.Rect.Place(
            new(0f, 1f),
            new(1f, 1f),
            new(0.5f, 0f),
            new(0f, -CurrencyBarsScreen.RowBottom - UiKit.Grid),
            new(BandOverhang * 2f, CurrencyBarsScreen.RowBottom + UiKit.Grid + BandOverhang)
        );
    }

    private static UiRect UiRectOf(Entity entity) =>
        entity.Get<UiRect>()
        ?? throw new InvalidOperationException($"'{entity.Name}' is no UI element.");

    private static void Half(UiRect map, string art, float top)
    {
        var half = UiElements.Image(
            art,
            map,
            null,
            Rgba.White,
            WorldArt.MapWidth,
            WorldArt.MapWidth
        );
        half.RaycastTarget = false;
        half.Entity.Add(
            new DeferredArt { Image = half, Load = () => Icons.Get(art, WorldArt.MapWidth) }
        );
        half.Rect.Place(
            new(0.5f, top),
            new(0.5f, top),
            new(0.5f, top),
            Vector2.Zero,
            new(WorldArt.MapWidth, WorldArt.MapWidth)
        );
    }

    // The places zigzag across a map wider than the screen: centred between the current place and the next one, the
    // view keeps both whole, the goal included, instead of cutting them at its edges.
    private static Vector2 Focus(WorldMapItem[] items)
    {
        var current = Array.FindIndex(items, item => item.IsCurrent());
        if (current < 0)
            return Vector2.Zero;
        var here = Anchored(items[current]);
        if (current + 1 >= items.Length)
            return here;
        var next = Anchored(items[current + 1]);
        return (here + next) * 0.5f;
    }

    private static Vector2 Anchored(WorldMapItem item) =>
        item.Transform.Entity.Get<UiRect>()?.AnchoredPosition ?? Vector2.Zero;

    private static WorldMapItem Place(
        UiRect map,
        int slot,
        int restaurant,
        int previous,
        MapInfoPopup info,
        Popup comingSoon
    )
    {
        var at = restaurant >= 0 ? WorldArt.Place(restaurant) : WorldArt.ComingSoonPlace;
        var holder = UiElements.Rect($"Place {slot}", map, PlaceWidth, PlaceHeight);
        holder.PinTo(UiPlace.Centre, at, new(PlaceWidth, PlaceHeight));

        var unlocked = UiElements.Stretched("Unlocked", holder, active: false);
        // The whole place takes the tap, its name plate as well as its house.
        unlocked.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });
        var click = unlocked.Entity.Add(new Button { Squash = false });
        var facade = UiElements.Image("Facade", unlocked, null, Rgba.White, FacadeSize, FacadeSize);
        facade.PreserveAspect = true;
        facade.RaycastTarget = false;
        var facadeName = WorldArt.Facade(Math.Max(restaurant, 0));
        facade.Entity.Add(
            new DeferredArt { Image = facade, Load = () => Icons.Get(facadeName, FacadeSize) }
        );
        facade.Rect.PinTo(UiPlace.Top, Vector2.Zero, new(FacadeSize, FacadeSize));

        var plateOther = NamePlate(unlocked, "Name plate", Palette.TitleRibbon);
        var plateHere = NamePlate(unlocked, "Current plate", Palette.Green);
        var here = UiKit.Icon(plateHere.Rect, Icons.Star, 90f);
        here.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0.5f, 0.5f),
            new(10f, 10f),
            new(90f, 90f)
        );
        var name = UiKit.WorldText(
            unlocked,
            "",
            UiKit.BodyTextSize,
            PlaceWidth - UiKit.Margin,
            90f
        );
        name.Rect.PinTo(
            UiPlace.Bottom,
            new(0f, UiKit.Grid),
            new(PlaceWidth - UiKit.Margin * 2f, 90f)
        );
        name.Entity.Name = "Restaurant name";

        var clouds = UiElements.Rect("Clouds", holder, PlaceWidth, CloudSize);
        clouds.PinTo(UiPlace.Top, new(0f, -20f), new(PlaceWidth, CloudSize + 40f));
        Cloud(clouds, new(-90f, -10f), CloudSize);
        Cloud(clouds, new(100f, 20f), CloudSize * 0.85f);
        Cloud(clouds, new(0f, 60f), CloudSize * 0.9f);
        var cloudAnimation = clouds.Entity.Add(new UiAnimator());
        cloudAnimation.With(CloudClips());

        var locked = UiElements.Stretched("Locked", holder);
        locked.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });
        var lockTap = locked.Entity.Add(new Button { Squash = false });
        var pad = UiElements.Image(
            "Lock pad",
            locked,
            KitShapes.Pill(),
            Palette.Ink.WithAlpha(0.75f),
            PlaceWidth,
            120f
        );
        pad.Type = ImageType.Sliced;
        pad.RaycastTarget = false;
        pad.Rect.PinTo(UiPlace.Bottom, Vector2.Zero, new(PlaceWidth, 120f));
        var lockText = UiKit.WorldText(pad.Rect, "", 34f, PlaceWidth - UiKit.Margin, 110f);
        lockText.Rect.Fill(UiKit.Grid);
        lockText.Entity.Name = "Lock text";
        var padlock = UiKit.Icon(locked, Icons.Lock, 90f);
        padlock.RaycastTarget = false;
        padlock.Rect.PinTo(UiPlace.Bottom, new(0f, 130f), new(90f, 90f));

        return holder.Entity.Add(
            new WorldMapItem
            {
                _index = slot,
                _worldMapData = WorldArt.Colours(Math.Max(restaurant, 0)),
                _requireWorldMapData =
                    slot == 0 || previous < 0 ? null : WorldArt.Colours(previous),
                _lockIndicator = locked.Entity,
                _lockDescription = lockText,
                _currentIndicator = plateHere.Entity,
                _restaurantNameIndicator = plateOther.Entity,
                _lbRestaurantName = name,
                _unlockedIndicator = unlocked.Entity,
                _cloudAnimation = cloudAnimation,
                _comingSoonPopup = comingSoon,
                _mapInfoPopup = info,
                _testUnlockCollider = lockTap,
                _clickCollider = click,
            }
        );
    }

    private static Image NamePlate(UiRect parent, string name, Rgba colour)
    {
        var plate = UiElements.Image(
            name,
            parent,
            KitShapes.Ribbon(colour),
            Rgba.White,
            PlaceWidth,
            110f
        );
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        plate.Rect.PinTo(UiPlace.Bottom, Vector2.Zero, new(PlaceWidth, 110f));
        return plate;
    }

    private static void Cloud(UiRect clouds, Vector2 at, float size)
    {
        var cloud = UiElements.Image("Cloud", clouds, null, Rgba.White, size, size);
        cloud.RaycastTarget = false;
        cloud.PreserveAspect = true;
        cloud.Entity.Add(
            new DeferredArt { Image = cloud, Load = () => Icons.Get(WorldArt.Cloud, size) }
        );
        cloud.Rect.PinTo(UiPlace.Centre, at, new(size, size));
    }

    // The cloud gathers, drifts while it covers the place, and puffs away.
    private static UiClip[] CloudClips() =>
        [
            new(
                WorldMapItem.CloudFadeIn,
                FadeIn,
                t =>
                {
                    var p = Math.Clamp(t / FadeIn, 0f, 1f);
                    return new UiPose(new Vector2(0.7f + 0.3f * p), Vector2.Zero, p);
                }
            ),
            new(
                WorldMapItem.CloudIdle,
                Idle,
                t =>
                {
                    var a = t / Idle * MathF.Tau;
                    return new UiPose(
                        Vector2.One,
                        new Vector2(10f * MathF.Sin(a), 5f * MathF.Sin(2f * a)),
                        1f
                    );
                }
            ),
            new(
                WorldMapItem.CloudFadeOut,
                FadeOut,
                t =>
                {
                    var p = Math.Clamp(t / FadeOut, 0f, 1f);
                    return new UiPose(new Vector2(1f + 0.5f * p), new Vector2(0f, 60f * p), 1f - p);
                }
            ),
        ];

    private static Popup ComingSoonPopup(UiRect safe)
    {
        var popup = PopupBuilder.Build(
            safe,
            new PopupLayout("Coming soon", "COMING SOON")
            {
                Height = 700f,
                RibbonColor = Palette.Violet,
            },
            () => new Popup(),
            out var window
        );
        var art = RowKit.Row(popup.Body, "Art", 260f);
        UiKit.Icon(art, WorldArt.Cloud, 250f);
        RowKit.Line(popup.Body, "More restaurants are on their way. Keep cooking!", 160f);
        return window;
    }
}
