using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A request for the guide line towards an object: the pointer sits at its position plus an offset.</summary>
public sealed record LineArrowTarget(
    Transform target,
    Vector3 offsetArrow,
    string text,
    bool activeArrow
);
