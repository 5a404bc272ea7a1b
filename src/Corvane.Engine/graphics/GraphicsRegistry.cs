using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Graphics;

/// <summary>What a world has to draw: its live renderers and cameras, the light and the screen overlay.</summary>
public sealed class GraphicsRegistry
{
    private static readonly ConditionalWeakTable<World, GraphicsRegistry> s_byWorld = new();

    /// <summary>Live mesh renderers, in the order they became live.</summary>
    public HashSet<MeshRenderer> Renderers { get; } = [];

    /// <summary>Live cameras.</summary>
    public List<Camera> Cameras { get; } = [];

    public Lighting Lighting { get; } = new();

    /// <summary>The 2D layer drawn over the world, rebuilt by the UI each frame.</summary>
    public DrawList2D Overlay { get; } = new();

    private readonly List<Action<Texture>> _captures = [];

    /// <summary>Whether someone waits for a picture of the next drawn frame.</summary>
    public bool CaptureRequested => _captures.Count > 0;

    /// <summary>
    /// Asks for a picture of the next frame that is drawn (the whole play area, rows from the top). A host that draws
    /// nothing never answers.
    /// </summary>
    public void RequestCapture(Action<Texture> done) => _captures.Add(done);

    /// <summary>Hands a drawn frame's picture to everyone who asked for one; called by the host after drawing.</summary>
    public void DeliverCapture(Texture picture)
    {
        var waiting = _captures.ToArray();
        _captures.Clear();
        foreach (var done in waiting)
            done(picture);
    }

    /// <summary>The registry of a world, made on first use.</summary>
    public static GraphicsRegistry Of(World world) =>
        s_byWorld.GetValue(world, static _ => new GraphicsRegistry());
}
