using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>A component that knows how big its element would like to be (text, images, layout groups).</summary>
public interface ILayoutElement
{
    /// <summary>The preferred size in canvas units.</summary>
    Vector2 PreferredSize { get; }
}
