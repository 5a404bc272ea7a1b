using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// Places the world labels of one world together, once a frame, so that none covers another. Labels take their places
/// in order of right of way: a higher <see cref="WorldLabel.Priority"/> first, then the label nearer the camera (lower
/// on the screen). Each label sits over its point if that is free, and otherwise moves the least way, up or to a side,
/// that clears every label placed before it and every <see cref="LabelObstacle"/> and <see cref="WorldObstacle"/> on
/// the screen without reaching under the HUD's top band. Only where neither frees it does it move down, over its own
/// spot, rather than hide. A label whose point is on the screen stays whole on it, shifted in from the edge; one whose
/// point is off the screen hides.
/// </summary>
public sealed class WorldLabelLayout
{
    /// <summary>Canvas units kept clear between two labels, one above the other.</summary>
    public const float Gap = 16f;

    /// <summary>
    /// Canvas units kept clear between two labels side by side: more than a space between words, so that a name beside
    /// a neighbour's price never reads as one line with it.
    /// </summary>
    public const float SideGap = 64f;

    // A move to the side costs a little more than the same move up: a label over the floor beyond its spot still reads
    // as its spot's, one beside the next spot less so.
    private const float SideCost = 1.25f;

    // A move down covers the label's own spot: taken only when no move up or aside is free, and by two label heights at
    // most, so that it still reads as its spot's.
    private const float DownCost = 4f;
    private const float MostDownHeights = 2f;

    // Pixels added to each move, so that rounding never leaves a moved box touching the one it cleared.
    private const float Nudge = 0.5f;

    private static readonly ConditionalWeakTable<World, WorldLabelLayout> s_byWorld = new();

    private static readonly Comparison<WorldLabel> s_rightOfWay = (a, b) =>
    {
        var byPriority = b.Priority.CompareTo(a.Priority);
        if (byPriority != 0)
            return byPriority;
        var byHeight = a.Home.Y.CompareTo(b.Home.Y);
        return byHeight != 0 ? byHeight : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<WorldLabel> _labels = [];
    private readonly List<LabelObstacle> _obstacles = [];
    private readonly List<WorldObstacle> _worldObstacles = [];
    private readonly List<WorldLabel> _order = [];

    // Every box placed so far, with the room kept round it: more beside a label than beside a button.
    private readonly List<(UiBox Box, Vector2 Gap)> _placed = [];
    private long _placedFrame = -1;
    private int _sequence;

    private WorldLabelLayout() { }

    /// <summary>The layout of a world's labels, made on first use.</summary>
    public static WorldLabelLayout Of(World world) =>
        s_byWorld.GetValue(world, static _ => new WorldLabelLayout());

    internal void Add(WorldLabel label)
    {
        if (_labels.Contains(label))
            return;
        label.Sequence = _sequence++;
        _labels.Add(label);
    }

    internal void Remove(WorldLabel label) => _labels.Remove(label);

    internal void AddObstacle(LabelObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle))
            _obstacles.Add(obstacle);
    }

    internal void RemoveObstacle(LabelObstacle obstacle) => _obstacles.Remove(obstacle);

    internal void AddObstacle(WorldObstacle obstacle)
    {
        if (!_worldObstacles.Contains(obstacle))
            _worldObstacles.Add(obstacle);
    }

    internal void RemoveObstacle(WorldObstacle obstacle) => _worldObstacles.Remove(obstacle);

    /// <summary>Places every live label, once per frame however many labels ask.</summary>
    internal void PlaceAll(World world, Camera camera)
    {
        var frame = world.Clock.Frame;
        if (frame == _placedFrame)
            return;
        _placedFrame = frame;
        _order.Clear();
        foreach (var label in _labels)
            if (label.IsAlive() && label.Measure(camera))
                _order.Add(label);
        _order.Sort(s_rightOfWay);

        var pixels = CanvasScaling.PixelsPerUnit(world.Screen);
        var obstacleGap = new Vector2(Gap) * pixels;
        var labelGap = new Vector2(SideGap, Gap) * pixels;
        _placed.Clear();
        foreach (var obstacle in _obstacles)
            if (obstacle.IsAlive() && obstacle.Entity.ActiveInHierarchy)
                _placed.Add((obstacle.Rect.WorldBox, obstacleGap));
        foreach (var obstacle in _worldObstacles)
            if (obstacle.IsAlive() && obstacle.Entity.ActiveInHierarchy)
                _placed.Add((obstacle.ScreenBox(camera), obstacleGap));
        var screen = new Vector2(world.Screen.Width, world.Screen.Height);
        foreach (var label in _order)
        {
            if (!label.PointOnScreen)
            {
                label.Hide();
                continue;
            }

            label.ShiftHome(IntoScreen(label.Box, screen));
            // One whose own place is under the top band hides there; it does not go looking for room lower down.
            if (!label.ShownAt(label.Home))
            {
                label.Settle(label.Home);
                continue;
            }

            var offset = FreeOffset(label, screen);
            if (label.Settle(label.Home + offset))
                _placed.Add((Moved(label.Box, offset), labelGap));
        }
    }

    // The least move of a label's box, given relative to its home, that clears every box placed so far.
    private Vector2 FreeOffset(WorldLabel label, Vector2 screen)
    {
        var box = label.Box;
        if (IsClear(box, Vector2.Zero))
            return Vector2.Zero;
        var best = Vector2.Zero;
        var bestCost = float.PositiveInfinity;
        foreach (var (other, gap) in _placed)
        {
            Try(new Vector2(0f, other.Max.Y + gap.Y + Nudge - box.Min.Y), 1f);
            Try(new Vector2(other.Min.X - gap.X - Nudge - box.Max.X, 0f), SideCost);
            Try(new Vector2(other.Max.X + gap.X + Nudge - box.Min.X, 0f), SideCost);
            Try(new Vector2(0f, other.Min.Y - gap.Y - Nudge - box.Max.Y), DownCost, down: true);
        }

        return float.IsPositiveInfinity(bestCost) ? StackedUp(box) : best;

        void Try(Vector2 offset, float weight, bool down = false)
        {
            if (down ? offset.Y >= 0f || -offset.Y > box.Height * MostDownHeights : offset.Y < 0f)
                return;
            var cost = offset.Length() * weight;
            if (
                cost >= bestCost
                || !OnScreen(box, offset, screen)
                || !label.ShownAt(label.Home + offset)
                || !IsClear(box, offset)
            )
                return;
            best = offset;
            bestCost = cost;
        }
    }

    // Moves up past whatever it meets until nothing is in the way; ends, as each step passes a box for good.
    private Vector2 StackedUp(UiBox box)
    {
        var offset = Vector2.Zero;
        for (var step = 0; step <= _placed.Count; step++)
        {
            var rise = 0f;
            foreach (var (other, gap) in _placed)
                if (Overlaps(Moved(box, offset), other, gap))
                    rise = MathF.Max(rise, other.Max.Y + gap.Y + Nudge - (box.Min.Y + offset.Y));
            if (rise <= 0f)
                break;
            offset.Y += rise;
        }

        return offset;
    }

    // The least shift that brings a box whole onto the screen; one larger than the screen is centred on it.
    private static Vector2 IntoScreen(UiBox box, Vector2 screen)
    {
        return new Vector2(
            Axis(box.Min.X, box.Max.X, screen.X),
            Axis(box.Min.Y, box.Max.Y, screen.Y)
        );

        static float Axis(float min, float max, float size)
        {
            if (max - min > size)
                return (size - min - max) * 0.5f;
            if (min < 0f)
                return -min;
            return max > size ? size - max : 0f;
        }
    }

    // A move may not take a label off the screen, nor further off than its home already is.
    private static bool OnScreen(UiBox box, Vector2 offset, Vector2 screen)
    {
        var moved = Moved(box, offset);
        return moved.Min.X >= MathF.Min(0f, box.Min.X)
            && moved.Max.X <= MathF.Max(screen.X, box.Max.X)
            && moved.Min.Y >= MathF.Min(0f, box.Min.Y)
            && moved.Max.Y <= MathF.Max(screen.Y, box.Max.Y);
    }

    private bool IsClear(UiBox box, Vector2 offset)
    {
        var moved = Moved(box, offset);
        foreach (var (other, gap) in _placed)
            if (Overlaps(moved, other, gap))
                return false;
        return true;
    }

    private static bool Overlaps(UiBox a, UiBox b, Vector2 gap) =>
        a.Min.X < b.Max.X + gap.X
        && b.Min.X < a.Max.X + gap.X
        && a.Min.Y < b.Max.Y + gap.Y
        && b.Min.Y < a.Max.Y + gap.Y;

    private static UiBox Moved(UiBox box, Vector2 offset) =>
        new(box.Min + offset, box.Max + offset);
}
