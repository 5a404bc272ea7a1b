using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// What the player sees in one frame: the controls on the canvas with their words and icons, and the camera that
/// puts the floor on the screen. The bot reads only this; it acts through the pointer and the movement keys.
/// </summary>
internal sealed class ScreenView
{
    private readonly List<(Graphic Graphic, UiBox Box)> _targets = [];
    private readonly Dictionary<Entity, int> _byOwner = [];
    private readonly List<SeenButton> _buttons = [];

    /// <summary>The world being looked at.</summary>
    public World World { get; private set; } = null!;

    /// <summary>Play-area width in pixels.</summary>
    public float Width { get; private set; }

    /// <summary>Play-area height in pixels.</summary>
    public float Height { get; private set; }

    /// <summary>The scene on show.</summary>
    public string Scene { get; private set; } = "";

    /// <summary>Controls that take a tap, bottom to top.</summary>
    public IReadOnlyList<SeenButton> Buttons => _buttons;

    /// <summary>The camera drawing the world, or null when none shows.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The things in the world by kind, as of the last look.</summary>
    public SceneIndex Things { get; } = new();

    /// <summary>Looks at the screen as the last frame left it.</summary>
    public void Look(World world)
    {
        World = world;
        Width = world.Screen.Width;
        Height = world.Screen.Height;
        Scene = world.ActiveScene?.Address ?? "";
        Camera = Camera.Main;
        Things.Look(world);
        var ui = UiSystem.Of(world);
        ui.CopyTargets(_targets);
        _buttons.Clear();
        _byOwner.Clear();
        foreach (var (graphic, box) in _targets)
        {
            var control = ControlOf(graphic.Entity);
            var owner = control?.Entity ?? graphic.Entity;
            control ??= ClearControlOver(graphic.Entity);
            // A player sees no button that draws nothing (the testers' hidden corner).
            if (!DrawsSomething(owner))
                continue;
            if (_byOwner.TryGetValue(owner, out var index))
            {
                var known = _buttons[index];
                _buttons[index] = known with { Box = Union(known.Box, box) };
                continue;
            }

            _byOwner[owner] = _buttons.Count;
            _buttons.Add(Describe(owner, box, control));
        }

        for (var i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            var top = ui.HitTest(button.Center);
            var reachable =
                top is not null
                && (top.Entity == button.Control?.Entity || IsUnder(top.Entity, button))
                && (button.Control?.IsInteractable ?? true);
            _buttons[i] = button with
            {
                Tappable = reachable,
                CoveredBy = reachable ? null : PathOf(top?.Entity),
            };
        }
    }

    /// <summary>The first tappable control that says any of the texts, in the order of the texts.</summary>
    public SeenButton? Find(params string[] texts)
    {
        foreach (var text in texts)
        {
            for (var i = _buttons.Count - 1; i >= 0; i--)
            {
                var button = _buttons[i];
                if (button.Tappable && button.Control is not null && button.Says(text))
                    return button;
            }
        }

        return null;
    }

    /// <summary>Where a point of the world shows on the screen, or null when it is off screen or behind.</summary>
    public Vector2? OnScreen(Vector3 world)
    {
        if (Camera is null)
            return null;
        var p = Camera.WorldToScreen(world);
        if (p.Z <= 0f || p.X < 0f || p.Y < 0f || p.X > Width || p.Y > Height)
            return null;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The entity's name after its parent's, as the trace shows what covers a control.</summary>
    private static string? PathOf(Entity? entity) =>
        entity is null ? null
        : entity.Transform.Parent is { } parent ? $"{parent.Entity.Name}/{entity.Name}"
        : entity.Name;

    private static bool DrawsSomething(Entity entity)
    {
        if (!entity.ActiveInHierarchy)
            return false;
        foreach (var component in entity.Components)
        {
            if (component is Graphic { Enabled: true } graphic && graphic.Color.A > 0)
                return true;
        }

        foreach (var child in entity.Transform.Children)
        {
            if (DrawsSomething(child.Entity))
                return true;
        }

        return false;
    }

    private static bool IsUnder(Entity entity, SeenButton button)
    {
        if (button.Control is null)
            return false;
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            if (t.Entity == button.Control.Entity)
                return true;
        }

        return false;
    }

    // A clear control laid over a drawn one as its child (the spotlight's hole) is what a tap on the drawing reaches.
    private static Selectable? ClearControlOver(Entity entity)
    {
        foreach (var child in entity.Transform.Children)
        {
            if (
                child.Entity.ActiveInHierarchy
                && child.Entity.Get<Selectable>() is { } control
                && !DrawsSomething(child.Entity)
            )
                return control;
        }

        return null;
    }

    private static Selectable? ControlOf(Entity entity)
    {
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            if (t.Entity.Get<Selectable>() is { } control)
                return control;
        }

        return null;
    }

    private static SeenButton Describe(Entity owner, UiBox box, Selectable? control)
    {
        var words = new List<string>();
        var icons = new List<string>();
        Gather(owner, words, icons);
        return new SeenButton(owner.Name, words, icons, box, false, control);
    }

    private static void Gather(Entity entity, List<string> words, List<string> icons)
    {
        if (!entity.ActiveInHierarchy)
            return;
        if (entity.Get<Text>() is { IsActiveAndEnabled: true } text && text.Content.Length > 0)
            words.Add(text.Content);
        if (
            entity.Get<Image>() is { IsActiveAndEnabled: true }
            && entity.Name.StartsWith("Icon ", StringComparison.Ordinal)
        )
            icons.Add(entity.Name[5..]);
        foreach (var child in entity.Transform.Children)
            Gather(child.Entity, words, icons);
    }

    private static UiBox Union(UiBox a, UiBox b) =>
        new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
