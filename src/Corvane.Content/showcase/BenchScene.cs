using System.Numerics;
using Corvane.Content.Prefabs.Vip;
using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Animation;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Showcase;

/// <summary>
/// The designers' bench for pieces no shipped restaurant uses yet: the booster spawners joined in one group that
/// takes turns, booster spots held back under a VIP room until it is bought, a row of tabs of which one is chosen,
/// an outfit button that stays locked until outfits are unlocked, a crate whose build-in resets its size, a panel that
/// keeps its place on screens of other shapes, and the floor pieces of <see cref="BenchFloorPieces"/>.
/// </summary>
public static class BenchScene
{
    public const string Address = "Bench";

    private const string UnbuiltRoom = "roomvip_1";
    private const float BlockedReach = 1.6f;

    /// <summary>Builds the bench in the current world.</summary>
    public static void Build(World world)
    {
        var plan = VipShowcase.Plan(Address);
        // The second room is bought on the floor, so the spots under it stay blocked until then.
        plan.Buildings.Single(b => b.Id == UnbuiltRoom).Levels = [new PlanLevel { Cost = 100f }];
        RoomScene.Build(Address, plan);

        var bench = new Entity("Bench");
        JoinSpawners(world, bench);
        HoldSpotsUnder(world, bench, plan.Buildings.Single(b => b.Id == UnbuiltRoom));
        Crate(bench);
        BenchFloorPieces.Build(bench);
        Screens();
    }

    // One booster on the floor at a time, the kinds taking turns.
    private static void JoinSpawners(World world, Entity bench)
    {
        BoosterAreaSpawner[] spawners =
        [
            .. world.FindAll<BoosterAreaSpawner>(includeInactive: true),
        ];
        if (spawners.Length > 1)
            bench.Add(new BoosterGroupManager { _spawners = spawners });
    }

    private static void HoldSpotsUnder(World world, Entity bench, PlanBuilding room)
    {
        var grid = world.FindAll<BoosterRegionManager>(includeInactive: true).FirstOrDefault();
        var building = world
            .FindAll<BuildingScript>(includeInactive: true)
            .FirstOrDefault(b => b.SavingID == room.Id);
        if (grid is null || building is null)
            return;
        var centre = new Vector2(room.X, room.Z);
        var cells = new List<IndexGrid>();
        foreach (var column in grid.PossiblePoints)
        foreach (var spot in column.rows)
        {
            if (
                Vector2.Distance(new Vector2(spot.position.X, spot.position.Z), centre)
                < BlockedReach
            )
                cells.Add(new IndexGrid { col = (int)spot.index.X, row = (int)spot.index.Y });
        }

        new Entity("Spots under the room", bench).Add(
            new BoosterPointBlocker
            {
                _manager = grid,
                _building = building,
                Indexes = cells,
            }
        );
    }

    // A crate that drops in at its full size whatever size it was left at.
    private static void Crate(Entity bench)
    {
        var holder = new Entity("Crate", bench);
        holder.Transform.Position = new Vector3(5.2f, 0f, 2.2f);
        var crate = new Entity("Box", holder);
        crate.Add(
            new MeshRenderer
            {
                Mesh = Engine
                    .Graphics.Kit.Shapes.RoundedBox(
                        new Vector3(0.8f, 0.6f, 0.8f),
                        0.08f,
                        Models.Palette.Orange,
                        2
                    )
                    .Translate(0f, 0.3f, 0f)
                    .ToMesh("Bench crate"),
            }
        );
        crate.Transform.LocalScale = new Vector3(0.3f);
        var drop = new AnimationClip("Drop", 0.6f, loop: false);
        drop.Offset(
            "Box",
            (0f, new Vector3(0f, 2f, 0f)),
            (0.7f, Vector3.Zero),
            (0.85f, new Vector3(0f, 0.1f, 0f)),
            (1f, Vector3.Zero)
        );
        var animator = holder.Add(
            new Animator(new AnimatorController("Crate").State("Drop", drop))
        );
        var anim = holder.Add(
            new ElementAppearAnim
            {
                _animator = animator,
                _animation = "Drop",
                _duration = 0.6f,
                _prepareScripts = [crate.Add(new ElementAppearInitScale { _scale = Vector3.One })],
            }
        );
        holder.Add(new ModelAppearScript { _anims = [anim] }).Play();
    }

    private static void Screens()
    {
        var canvas = UiElements.Canvas("Bench screens");
        var column = UiElements.Rect("Bench", canvas, 960f, 420f);
        column.PinTo(UiPlace.Bottom, new(0f, 120f), new(960f, 420f));
        // On screens taller than 9:16 the panel keeps its distance from the bottom edge as a phone's would.
        column.Entity.Add(new MovePositionByScreenSize { _rectTrans = [column] });

        var tabs = new List<UIButtonActivable>();
        for (var i = 0; i < 3; i++)
        {
            var tab = UiKit.Button(
                column,
                $"TAB {i + 1}",
                ButtonColor.Plain,
                280f,
                110f,
                null,
                $"Tab {i}"
            );
            tab.Rect.PinTo(UiPlace.Top, new((i - 1) * 310f, 0f), new(280f, 110f));
            var chosen = UiKit.Icon(tab.Rect, Icons.Check, 56f);
            chosen.Rect.PinTo(UiPlace.Right, new(-16f, 0f), new(56f, 56f));
            chosen.Entity.SetActive(false);
            var plain = UiElements.Rect("Plain", tab.Rect, 56f, 56f);
            tabs.Add(
                tab.Face.Entity.Add(
                    new UIButtonActivable
                    {
                        _button = tab.Button,
                        _activeObj = chosen.Entity,
                        _normalObj = plain.Entity,
                    }
                )
            );
        }

        var group = column.Entity.Add(new UIButtonActiveGroup { _buttons = [.. tabs] });
        foreach (var tab in tabs)
            tab._button.Clicked += () => group.Active(tab);
        group.Active(tabs[0]);

        var outfit = UiKit.Button(
            column,
            null,
            ButtonColor.Reward,
            150f,
            150f,
            Icons.Shirt,
            "Outfit button"
        );
        outfit.Rect.PinTo(UiPlace.Bottom, new(0f, 20f), new(150f, 150f));
        // On screens narrower than 9:16 the button shrinks with the screen, and so does its height in the panel.
        outfit.Face.Entity.Add(new ScaleElementByScreenSize());
        column.Entity.Add(new ScalePositionByScreenSize { _rectTrans = [outfit.Rect] });
        var locked = UiKit.Icon(outfit.Rect, Icons.Lock, 90f);
        locked.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(90f, 90f));
        outfit.Face.Entity.Add(
            new UIButtonOutfit
            {
                _buttonClick = outfit.Button,
                _iconLock = locked.Entity,
                _iconOutfit = outfit.Icon?.Entity,
            }
        );
    }
}
