using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A request for the guide line towards an object.</summary>
public sealed record LineArrowTarget(
    Transform target,
    Vector3 offset,
    string text,
    bool activePointer
);
