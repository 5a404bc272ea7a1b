using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Staff;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>The receptionist behind the desk, with its receipt ring and looks.</summary>
public static class ReceptionistPrefabs
{
    /// <summary>The asset key of the receptionist.</summary>
    public const string Key = "Receiptionist";

    /// <summary>Looks a receptionist can wear (the model choice picks one; the last is the premium one).</summary>
    public const int LookCount = StaffLooks.Count;

    private const float RingHeight = 2.3f;
    private const float IdleMin = 3f;
    private const float IdleMax = 6f;
    private const float WaveEvery = 17f;

    /// <summary>Registers the receptionist with a world's assets.</summary>
    public static void Register(AssetRegistry registry) => registry.RegisterPrefab(Key, Build);

    /// <summary>Builds one receptionist under a parent, or at the root.</summary>
    public static Entity Build(Entity? parent)
    {
        var root = new Entity(Key, parent) { Layer = GameLayers.Npc };
        var looks = StaffLooks.Of(CharacterRole.Receptionist, 0);
        var model = new Entity("Model", root);
        var body = CharacterBody.Build(model, looks[0]);
        var animator = model.Add(new Animator(CharacterAnimators.WaitingStaff()));
        // Between guests she glances around now and then, and waves at the room every little while.
        model.Add(
            new RandomAnimatorStateScript
            {
                _animator = animator,
                _stateName = "IdleState",
                _durationMin = IdleMin,
                _durationMax = IdleMax,
                _stateValues = [2, (int)CharacterAnimators.LookAroundIdle],
            }
        );
        model.Add(
            new SpecialAnimScript
            {
                _animator = animator,
                _triggerName = CharacterAnimators.WaveTrigger,
                _playTime = WaveEvery,
            }
        );
        var skin = root.Add(new CustomerSkin { Body = body, Looks = looks });
        var ringHolder = new Entity("Ring", root, active: false);
        ringHolder.Transform.LocalPosition = new Vector3(0f, RingHeight, 0f);
        var visual = new Entity("Progress", ringHolder);
        var drawArc = ServiceRings.Attach(visual, Vector3.Zero, upright: true);
        var ring = ringHolder.Add(
            new ActionTimerScript { ProgressionHolder = visual, DrawArc = drawArc }
        );
        root.Add(
            new ReceiptionistObject
            {
                Animator = animator,
                ActionTimer = ring,
                CharacterBaseSkin = skin,
            }
        );
        return root;
    }
}
