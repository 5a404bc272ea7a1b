using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Serving;
using Palette = Corvane.Content.Models.Palette;

namespace Corvane.Content.Prefabs.Staff;

/// <summary>
/// The hired staff characters (waiter, warehouse worker, bartender) with their hands, action ring, jobs and looks,
/// and the looks as the asset loader hands them to a post. A waiter carries and cleans, a worker carries supplies,
/// a bartender brings goblets to the wine bar's stands.
/// </summary>
public static class StaffPrefabs
{
    /// <summary>The asset key of the waiter.</summary>
    public const string Waiter = "Waiter";

    /// <summary>The asset key of the warehouse worker.</summary>
    public const string Worker = "Worker";

    /// <summary>The asset key of the bartender.</summary>
    public const string Bartender = "Bartender";

    /// <summary>Levels each staff kind has looks for (the stats tables have at most this many rows).</summary>
    public const int Levels = 8;

    private const float AgentSpeed = 3f;
    private const float AgentRadius = 0.3f;
    private const float HandsHeight = 1.05f;
    private const float HandsForward = 0.38f;
    private const int HandsLimit = 8;
    private const float DropCooldown = 0.2f;
    private const float BubbleHeight = 3f;

    /// <summary>The asset key of look <paramref name="look"/> of a staff kind.</summary>
    public static string LookKey(string kind, int look) => $"{kind}_look_{look}";

    /// <summary>Registers the staff characters and their looks.</summary>
    public static void Register(AssetRegistry registry)
    {
        registry.RegisterPrefab(Waiter, parent => Build(parent, CharacterRole.Waiter));
        registry.RegisterPrefab(Worker, parent => Build(parent, CharacterRole.Worker));
        registry.RegisterPrefab(Bartender, parent => Build(parent, CharacterRole.Bartender));
        foreach (var kind in new[] { Waiter, Worker, Bartender, ReceptionistPrefabs.Key })
        {
            for (var look = 0; look < StaffLooks.Count; look++)
                registry.RegisterData(LookKey(kind, look), new StaffModel { Look = look });
        }
    }

    /// <summary>Names the staff characters and their looks in the character set.</summary>
    public static void Fill(CharacterSetData set)
    {
        set.Receiptionist = ReceptionistPrefabs.Key;
        set.Waiter = Waiter;
        set.Worker = Worker;
        set.Bartender = Bartender;
        set.ReceiptionistAssetData = Looks(
            ReceptionistPrefabs.Key,
            ReceptionistPrefabs.LookCount,
            firstLevelChoice: true
        );
        set.WaiterAssetData = Looks(Waiter, StaffLooks.Count, firstLevelChoice: false);
        set.WorkerAssetData = Looks(Worker, StaffLooks.Count, firstLevelChoice: false);
        set.BartenderAssetData = Looks(Bartender, StaffLooks.Count, firstLevelChoice: false);
    }

    /// <summary>
    /// Per level the looks offered: one at the first level of a post, all of them (premium last) from then on. A
    /// receptionist's every hire offers all its looks.
    /// </summary>
    public static StaffAssetData Looks(string kind, int count, bool firstLevelChoice) =>
        new()
        {
            MeshesByLevels =
            [
                .. Enumerable
                    .Range(1, Levels)
                    .Select(level => new StaffLookOptions
                    {
                        Array =
                        [
                            .. Enumerable
                                .Range(0, level == 1 && !firstLevelChoice ? 1 : count)
                                .Select(look => new StaffLook
                                {
                                    Mesh = LookKey(kind, look),
                                    Icon = Icons.StaffLook(look, count),
                                }),
                        ],
                    }),
            ],
        };

    /// <summary>Builds one staff member of a role under a parent, or at the root.</summary>
    public static Entity Build(Entity? parent, CharacterRole role)
    {
        var name = role switch
        {
            CharacterRole.Worker => Worker,
            CharacterRole.Bartender => Bartender,
            _ => Waiter,
        };
        var root = new Entity(name, parent) { Layer = GameLayers.Npc, Tag = "Worker" };
        root.Add(new NavAgent { Speed = AgentSpeed, Radius = AgentRadius });
        root.Add(new AgentMover());
        var looks = StaffLooks.Of(role, 0);
        var model = new Entity("Model", root);
        var body = CharacterBody.Build(model, looks[0]);
        var animator = model.Add(new Animator(CharacterAnimators.Person()));
        var skin = root.Add(new CustomerSkin { Body = body, Looks = looks });

        var (hands, container) = CarryingPrefab.Hands(
            root,
            new Vector3(0f, HandsHeight, HandsForward),
            HandsLimit,
            1
        );
        var follower = CarryPose(hands, body);
        var ring = CarryingPrefab.Ring(root);
        var movement = root.Add(new MovementScript { Animator = animator });
        var carrier = root.Add(
            new CarrierScript
            {
                Animator = animator,
                Container = container,
                ActionScript = ring,
                DropCooldown = DropCooldown,
                Followers = [follower],
            }
        );
        var floating = FloatingStats(root);
        switch (role)
        {
            case CharacterRole.Bartender:
            {
                var prop = Goblet(hands);
                var couple = root.Add(
                    new CarryJobCouple { CarrierScript = carrier, CollectItem = prop }
                );
                root.Add(
                    new StaffObject
                    {
                        Animator = animator,
                        MovementScript = movement,
                        ActionTimer = ring,
                        Container = container,
                        Jobs = [couple],
                        CharacterBaseSkin = skin,
                        FloatingStatsWorker = floating,
                    }
                );
                break;
            }
            case CharacterRole.Worker:
            {
                var carry = root.Add(new CarryJob { CarrierScript = carrier });
                root.Add(
                    new CarrierObject
                    {
                        Animator = animator,
                        MovementScript = movement,
                        ActionTimer = ring,
                        Container = container,
                        Jobs = [carry],
                        CharacterBaseSkin = skin,
                        FloatingStatsWorker = floating,
                    }
                );
                break;
            }
            default:
            {
                var carry = root.Add(new CarryJob { CarrierScript = carrier });
                var clean = root.Add(new CleanJob { CarrierScript = carrier });
                root.Add(
                    new CarrierObject
                    {
                        Animator = animator,
                        MovementScript = movement,
                        ActionTimer = ring,
                        Container = container,
                        Jobs = [carry, clean],
                        CharacterBaseSkin = skin,
                        FloatingStatsWorker = floating,
                        BubbleGuide = GuideBubble(root),
                    }
                );
                break;
            }
        }

        return root;
    }

    private static FloatingStatsWorker FloatingStats(Entity root)
    {
        var anchor = new Entity("Stats anchor", root);
        anchor.Transform.LocalPosition = new Vector3(0f, BubbleHeight + 0.5f, 0f);
        var holder = new Entity("Stats", anchor, active: false);
        holder.Add(new FaceToCamera());
        holder.Transform.LocalScale = new Vector3(0.25f);
        var label = holder.Add(new MeshRenderer { CastsShadow = false });
        return root.Add(
            new FloatingStatsWorker
            {
                Holder = holder,
                SetText = text => label.Mesh = BlockText.Get(FirstLine(text), Palette.Cash),
            }
        );
    }

    // The world label shows the first gain only, without the rich-text colour tags of the panel texts.
    private static string FirstLine(string text)
    {
        var line = text.Split('\n')[0];
        var plain = System.Text.RegularExpressions.Regex.Replace(line, "<[^>]*>", "");
        return plain.ToUpperInvariant();
    }

    private static Entity GuideBubble(Entity root)
    {
        var bubble = new Entity("Guide bubble", root, active: false);
        bubble.Transform.LocalPosition = new Vector3(0f, BubbleHeight, 0f);
        bubble.Add(new FaceToCamera());
        bubble.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    "staff guide bubble",
                    () => Shapes.RoundedBox(new Vector3(1.3f, 0.6f, 0.08f), 0.2f, Palette.White, 2)
                ),
                CastsShadow = false,
            }
        );
        var text = new Entity("Text", bubble);
        text.Transform.LocalPosition = new Vector3(0f, 0f, -0.06f);
        text.Transform.LocalScale = new Vector3(0.22f);
        text.Add(
            new MeshRenderer { Mesh = BlockText.Get("HIRED!", Palette.Cash), CastsShadow = false }
        );
        return bubble;
    }

    // The hands ride on the chest, so that a carried stack bobs and sways with the walk instead of floating still
    // beside a moving body. One kind in hand is the only carrying pose staff have: anchor 0.
    private static ObjectFollowTransform CarryPose(Entity hands, Entity body)
    {
        var chest = CharacterBody.Find(body, CharacterJoints.Chest) ?? body;
        var anchor = new Entity("Carry point", chest);
        anchor.Transform.Position = hands.Transform.Position;
        return hands.Add(
            new ObjectFollowTransform
            {
                _targets = [anchor.Transform],
                _targetTransform = anchor.Transform,
            }
        );
    }

    private static Entity Goblet(Entity hands)
    {
        var prop = new Entity("Goblet prop", hands, active: false);
        prop.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    "bartender goblet",
                    () =>
                        Shapes
                            .Cylinder(0.1f, 0.16f, Rgba.Hex("#D8EEF7"), sides: 12, bevel: 0.01f)
                            .Translate(0f, 0.12f, 0f)
                            .Add(
                                Shapes.Cylinder(
                                    0.02f,
                                    0.12f,
                                    Rgba.Hex("#D8EEF7"),
                                    sides: 8,
                                    bevel: 0f
                                )
                            )
                ),
            }
        );
        return prop;
    }
}
