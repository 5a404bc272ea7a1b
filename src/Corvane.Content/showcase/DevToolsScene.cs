/*
 * Puts hand-driven tests of movement, spawning, carried props, analytics and ads into one scene,
 * worked from a column of buttons. Build starts the ad layer first, then furnishes the corner and
 * adds the test components, and last lays out the column whose buttons call them. Row turns label
 * and command pairs into buttons, so a new test needs only a component and a row. The prop buttons
 * share one array, which Stack rearranges in place, while Dish supplies the models for both the
 * props and the spawner.
 */
using System.Numerics;
using Corvane.Content.Boot;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Food;
using Corvane.Content.Models.Scenes;
using Corvane.Content.Screens.Ads;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Animation;
using Corvane.Engine.Graphics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Showcase;

/// <summary>
/// The developers' bench: the furnished corner with a guest to send across it and a spawn point, the frame-rate
/// overlay, the ad test panel with its debugger, and the markers designers use. Not part of the game's own flow.
/// </summary>
public static class DevToolsScene
{
    public const string Address = "DevTools";

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        // Comes before everything else so that services, configuration and the ad manager are set
        // up by the time the ad components and the debugger screen are added.
        StartAdLayer(world);
        var root = FurnishedCorner.Build(world);
        root.Add(new DesignToolUpgrade());
        root.Add(new KeySaveGenerator());
        root.Add(new KeySaveGeneratorNew());
        root.Add(new AdNetworkValidation());
        var floor = new Entity("Walkable floor", root);
        floor
            .Add(new NavFloor { Size = new Vector2(FurnishedCorner.Width, FurnishedCorner.Depth) })
            .Center = new Vector3(FurnishedCorner.Width / 2f, 0f, FurnishedCorner.Depth / 2f);

        // Target and guest stand one unit in from opposite corners of the floor, which gives the
        // walk the room's whole diagonal.
        var target = new Entity("Target", root);
        target.Transform.Position = new Vector3(
            FurnishedCorner.Width - 1f,
            0f,
            FurnishedCorner.Depth - 1f
        );
        var guest = new Entity("Guest", root);
        guest.Transform.Position = new Vector3(1f, 0f, 1f);
        var body = CharacterBody.Build(guest, CharacterLook.For(CharacterRole.Guest, 1));
        body.Add(new Animator(CharacterAnimators.Person()));
        guest.Add(new NavAgent { Radius = 0.25f, AngularSpeed = 540f });
        var mover = guest.Add(new AgentMover());
        // Shares the guest's own mover and gets its speed here; the NavAgent above is given only a
        // radius and a turning speed.
        var walk = guest.Add(
            new TestAgentMove
            {
                agentMover = mover,
                target = target.Transform,
                speed = 1.6f,
            }
        );
        // Both skins point at the same body, and the bones are its direct children as they are at
        // this moment, so the body has to be built beforehand.
        guest.Add(
            new TestSkinMesh
            {
                _skin1 = body,
                _skin2 = body,
                _bones = [.. body.Transform.Children],
            }
        );

        var point = new Entity("Spawn point", root);
        point.Transform.Position = new Vector3(2f, 0.9f, FurnishedCorner.Depth - 2f);
        // The template is a factory, not a finished entity: each call builds a new burger with no
        // parent, leaving its placing to whoever calls it.
        var spawner = root.Add(
            new TestSpawnObject
            {
                navigationManager = root.Add(new NavigationManager()),
                template = () => Dish("burger"),
                point = point.Transform,
            }
        );

        var canvas = UiElements.Canvas("Developer tools");
        var column = UiElements.Rect("Commands", canvas, 1000f, 1400f);
        column.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -200f),
            new(1000f, 1400f)
        );
        column.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Grid),
                ChildAlignment = TextAnchor.Top,
            }
        );
        // Made before the rows because both prop buttons capture this one array; pressing either
        // moves the same three props again and creates nothing.
        var props = CarriedProps(root);
        Row(column, ("Move the guest", walk.Move), ("Spawn a dish", () => spawner.Spawn()));
        Row(
            column,
            ("Stack the props", () => Stack(props, true)),
            ("Spread the props", () => Stack(props, false))
        );
        var analytics = canvas.Entity.Add(new AnalyticsTestPanel());
        Row(
            column,
            ("Log a message", () => analytics.LogMessage("bench")),
            ("Log the device", analytics.LogDeviceInfo)
        );
        var parser = canvas.Entity.Add(new RemoteParser());
        Row(
            column,
            ("Fire an event", () => analytics.FireEvent("bench_event", "bench")),
            ("Log the defaults", parser.ConvertToJson)
        );
        var ads = canvas.Entity.Add(new TestAds());
        // An entry lacking either its right label or its right command becomes a single wide
        // button, so a half-filled pair never yields a button without an action.
        foreach (var (left, leftCommand, right, rightCommand) in ads.Rows)
            Row(
                column,
                (left, leftCommand),
                right is null || rightCommand is null ? null : (right, rightCommand)
            );

        var debuggerButton = UiKit.Button(
            column,
            MediationDebuggerButton.Label,
            ButtonColor.Ad,
            860f,
            110f
        );
        debuggerButton.Face.Entity.Add(
            new MediationDebuggerButton
            {
                _button = debuggerButton.Button,
                _dontDestroyOnLoad = false,
            }
        );
        canvas.Entity.Add(new TestMediationDataSegment());
        AdDebuggerScreen.Build();
    }

    // The panel drives the real ad layer: opened on its own, the bench starts the services and the layer as the boot
    // does, with the medium rectangle (which no game screen shows) switched on.
    private static void StartAdLayer(World world)
    {
        // Coming from a running game, the existing services are kept; a second start would replace
        // or duplicate what the game already uses.
        if (GameServices.Current is null)
            GameServices.Start(world);
        // Has to be read before EnsureConfiguration, so that it tells whether a configuration
        // existed on entry rather than one that call may have made. The ad layer is built only
        // when there was none.
        var booted = LocalConfig.Instance is not null;
        BootScene.EnsureConfiguration();
        if (!booted)
            AdsBoot.Build(world);
        // Applies to whichever manager the world holds, whether built just above or carried over
        // from a booted game; with no manager the step is skipped.
        if (world.Find<AdsManager>() is { } ads)
            ads._enableMRecAd = true;
    }

    // A burger, a paper roll and a cup side by side near the spawn point: the simple carried props.
    private static CarriableItemScript[] CarriedProps(Entity root)
    {
        // Each entry ties an item type to a food model key and the height used for stacking. The
        // order here is also the order from bottom to top and from left to right.
        var kinds = new (CarriableItemType Type, string Model, float Height)[]
        {
            (CarriableItemType.Bugger, "burger", 0.22f),
            (CarriableItemType.ToiletPaper, "paper", 0.26f),
            (CarriableItemType.Mics, "coffee", 0.2f),
        };
        var props = new CarriableItemScript[kinds.Length];
        var holder = new Entity("Carried props", root);
        holder.Transform.Position = new Vector3(FurnishedCorner.Width / 2f, 0.9f, 1f);
        for (var i = 0; i < kinds.Length; i++)
        {
            var (type, model, height) = kinds[i];
            var prop = new Entity($"Prop {model}", holder).Add(
                new CarriableItemScript { _type = type, _height = height }
            );
            // The model is built on the spot as a child of the prop and handed over directly, so
            // the prop has it before Stack first moves it.
            prop.OnModelLoaded(Dish(model, prop.Entity));
            props[i] = prop;
        }

        Stack(props, false);
        return props;
    }

    // Stacked, each prop sits on the ones before it by their heights; spread, they stand in a row.
    private static void Stack(CarriableItemScript[] props, bool stacked)
    {
        // Running top of the pile. Heights of 0.22, 0.26 and 0.2 put the props at 0, 0.22 and 0.48
        // when stacked.
        var height = 0f;
        for (var i = 0; i < props.Length; i++)
        {
            // The spread places x at -0.5, 0 and 0.5; subtracting 1 centres exactly three props,
            // so another count needs another offset.
            props[i]
                .MoveTo(
                    stacked ? new Vector3(0f, height, 0f) : new Vector3((i - 1) * 0.5f, 0f, 0f)
                );
            // Added only after the move, so a prop is raised by those beneath it and not by its
            // own height.
            height += props[i].Height;
        }
    }

    /// <summary>
    /// Without a parent the dish stands on its own in the world, as the spawner's do; the carried
    /// props pass their own entity instead.
    /// </summary>
    private static Entity Dish(string key, Entity? parent = null)
    {
        var dish = new Entity($"Dish {key}", parent);
        dish.Add(new MeshRenderer { Mesh = Foods.Get(key) });
        return dish;
    }

    /// <summary>
    /// Adds one line to the column, with a null right side meaning a lone button.
    /// </summary>
    private static List<KitButton> Row(
        UiRect column,
        (string Label, Action Command) left,
        (string Label, Action Command)? right
    )
    {
        var made = new List<KitButton>();
        var row = UiElements.Rect("Row", column, 1000f, 110f);
        row.Entity.Add(new LayoutElement { PreferredHeight = 110f });
        row.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Grid * 3f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        // A lone button takes 860, the same as two of 430 without the gap between them.
        var width = right is null ? 860f : 430f;
        // The pattern unwraps the nullable pair, and left comes first so that it is laid out
        // first.
        foreach (var (label, command) in right is { } r ? [left, r] : new[] { left })
        {
            var button = UiKit.Button(row, label, ButtonColor.Ad, width, 110f, name: label);
            button.Button.Clicked += command;
            made.Add(button);
        }

        return made;
    }
}
