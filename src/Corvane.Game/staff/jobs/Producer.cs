using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>A producer of the job engine: something that makes work for the staff.</summary>
public abstract class Producer : Component { }
