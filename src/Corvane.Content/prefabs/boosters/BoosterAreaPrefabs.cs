using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;
using P = Corvane.Content.Models.Palette;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>
/// The booster areas on the floor: a coloured pad wide enough to stand on, the booster's model bobbing over it and a
/// label; and the timers that a claim starts under the player.
/// </summary>
public static class BoosterAreaPrefabs
{
    /// <summary>Asset keys of the claim popups.</summary>
    public const string CashPopupKey = "BoosterPopup_Cash",
        SpeedPopupKey = "BoosterPopup_Speed",
        ClockworkPopupKey = "BoosterPopup_Clockwork",
        StackPopupKey = "BoosterPopup_Stack",
        PetPopupKey = "BoosterPopup_Pet";

    /// <summary>Sort order of the labels over the floor: under the HUD and its popups.</summary>
    public const int WorldLabelOrder = -1;

    /// <summary>Side of an area's square trigger.</summary>
    public const float TriggerSide = 1.6f;
    private const float BobHeight = 0.12f;
    private const float BobSeconds = 0.8f;
    private const float LabelWidth = 260f;

    /// <summary>The pad colour of each kind.</summary>
    public static Rgba ColourOf(SupplyDropType type) =>
        type switch
        {
            SupplyDropType.Currency => P.Cash,
            SupplyDropType.Speed => P.Blue,
            SupplyDropType.Clockwork => P.Gold,
            SupplyDropType.Stack => P.Red,
            _ => P.Orange,
        };

    /// <summary>Registers the models the areas and the gloves load by key.</summary>
    public static void Register(AssetRegistry assets)
    {
        assets.RegisterPrefab(
            BoosterCashArea.ModelKey,
            parent => Model(parent, "Cash", BoosterModels.Cash())
        );
        assets.RegisterPrefab(
            BoosterClockworkArea.ModelKey,
            parent => Model(parent, "Clockwork", BoosterModels.Clockwork())
        );
        assets.RegisterPrefab(
            BoosterStackArea.ModelKey,
            parent => Model(parent, "Gloves", BoosterModels.Gloves())
        );
        assets.RegisterPrefab(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                GlovesLoader.LeftKeyFormat,
                0
            ),
            parent => Model(parent, "Left glove", BoosterModels.HandGlove(left: true), bob: false)
        );
        assets.RegisterPrefab(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                GlovesLoader.RightKeyFormat,
                0
            ),
            parent => Model(parent, "Right glove", BoosterModels.HandGlove(left: false), bob: false)
        );
    }

    /// <summary>A cash area.</summary>
    public static BoosterArea Cash() =>
        Build(new BoosterCashArea { _popUpReference = CashPopupKey }, label: true);

    /// <summary>A vehicle area.</summary>
    public static BoosterArea Speed() =>
        Build(
            new BoosterTimerArea { _popUpReference = SpeedPopupKey, _boosterTimer = SpeedTimer },
            label: true
        );

    /// <summary>A clockwork area: no label.</summary>
    public static BoosterArea Clockwork() =>
        Build(
            new BoosterClockworkArea
            {
                _popUpReference = ClockworkPopupKey,
                _boosterTimer = ClockworkTimer,
            },
            label: false
        );

    /// <summary>A gloves area.</summary>
    public static BoosterArea Stack() =>
        Build(
            new BoosterStackArea { _popUpReference = StackPopupKey, _boosterTimer = StackTimer },
            label: true
        );

    /// <summary>Makes a speed timer under a parent.</summary>
    public static BoosterTimer SpeedTimer(Transform parent) => Timer(parent, new SpeedBooster());

    /// <summary>Makes a clockwork timer under a parent.</summary>
    public static BoosterTimer ClockworkTimer(Transform parent) =>
        Timer(parent, new ClockworkBooster());

    /// <summary>The physics layer of the booster areas' triggers.</summary>
    public const int AreaLayer = 23;

    /// <summary>
    /// Keeps the areas to their own layer: only the player's trigger claims one and only the analytics volume that
    /// follows him sees one, so that volume touches nothing else on the floor.
    /// </summary>
    public static void SeparateLayers()
    {
        Physics.Layers.SetMeetOnly(
            AreaLayer,
            LayerMask.Of(GameLayers.PlayerTrigger, GameLayers.AnalyticBoosterTrigger)
        );
        Physics.Layers.SetMeetOnly(GameLayers.AnalyticBoosterTrigger, LayerMask.Of(AreaLayer));
    }

    /// <summary>Makes a stack timer under a parent.</summary>
    public static BoosterTimer StackTimer(Transform parent) => Timer(parent, new StackBooster());

    /// <summary>Makes a pet timer under a parent.</summary>
    public static BoosterTimer PetTimer(Transform parent) => Timer(parent, new PetBooster());

    /// <summary>The pad, trigger, model holder and label of an area around its component.</summary>
    public static T Build<T>(T area, bool label, Entity? parent = null)
        where T : BoosterArea
    {
        SeparateLayers();
        var root = new Entity($"Booster {area.Type}", parent) { Layer = AreaLayer };
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(TriggerSide, 1f, TriggerSide),
                Center = new Vector3(0f, 0.5f, 0f),
            }
        );
        var pad = new Entity("Pad", root);
        pad.Add(
            new MeshRenderer { Mesh = BoosterModels.Pad(ColourOf(area.Type)), CastsShadow = false }
        );
        var holder = new Entity("Model holder", root);
        holder.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        area._modelTransform = holder.Transform;
        if (label)
            area._textValue = Label(root);
        root.Add(area);
        return area;
    }

    private static BoosterTimer Timer(Transform parent, BoosterTimer timer)
    {
        var entity = new Entity($"{timer.Kind} booster", parent.Entity);
        return entity.Add(timer);
    }

    private static Entity Model(Entity? parent, string name, Mesh mesh, bool bob = true)
    {
        var entity = new Entity(name, parent);
        entity.Add(new MeshRenderer { Mesh = mesh });
        if (bob)
            Tween
                .LocalMove(entity.Transform, new Vector3(0f, BobHeight, 0f), BobSeconds)
                .Ease(Ease.InOutSine)
                .Loops(-1, LoopStyle.Yoyo)
                .SetTarget(entity.Transform);
        return entity;
    }

    private static TextValueBoosterArea Label(Entity root)
    {
        var canvas = UiElements.Canvas("Booster label", WorldLabelOrder);
        canvas.Entity.Transform.SetParent(root.Transform, false);
        var rect = UiElements.Rect("Label", canvas, LabelWidth, 80f);
        rect.Pivot = new Vector2(0.5f, 0f);
        var text = UiKit.WorldText(rect, "", 44f, LabelWidth, 80f);
        text.Rect.Fill();
        root.Add(
            new WorldLabel
            {
                Label = rect,
                Anchor = root.Transform,
                Offset = new Vector3(0f, 1.4f, 0f),
                TopClearance = HudScreen.LabelBand,
            }
        );
        return root.Add(new TextValueBoosterArea { _textValue = text });
    }
}
