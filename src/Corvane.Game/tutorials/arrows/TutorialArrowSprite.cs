/*
 * Places _arrowPivot near the main character in each late update, on the side where this entity
 * stands, turned by the yaw of that direction. The first frame deactivates the entity unless one
 * of the two tutorial flags and the remote switch are on.
 */
using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A flat arrow walking beside the player during the first tutorials, pointing at this object.</summary>
public sealed class TutorialArrowSprite : Component
{
    private const float HeightAbovePlayer = 3f;
    private const float Tiny = 1e-5f;

    /// <summary>The drawn arrow.</summary>
    public required Transform _arrowPivot { get; init; }

    /// <summary>How far from the player the arrow walks.</summary>
    public float _distFromPlayer { get; init; } = 2f;

    protected override void OnFirstFrame()
    {
        var wanted =
            (TutorialPrefs.IsTutorial || TutorialPrefs.IsRestroomTutorial)
            && RemoteConfig.Current.TutorialConfigData.EnableWhiteTutorialArrow;
        if (!wanted)
            Entity.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (GameController.Instance?.MainCharacter is not { } player)
            return;
        var from = player.Transform.Position;
        var v = Transform.Position - from;
        // Normalizing a zero vector gives NaN, so on the player's own spot v stays zero. Height
        // counts in the length: an offset of (3, 4, 0) gives v.X = 0.6, so the arrow stands 1.2
        // out, not 2.
        v = v.Length() <= Tiny ? Vector3.Zero : Vector3.Normalize(v);
        var flat = new Vector3(v.X, 0f, v.Z);
        var yaw = flat.LengthSquared() > 0f ? MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI : 0f;
        _arrowPivot.Rotation = EulerMath.FromEuler(new Vector3(90f, yaw, 90f));
        _arrowPivot.Position = new Vector3(
            from.X + v.X * _distFromPlayer,
            from.Y + HeightAbovePlayer,
            from.Z + v.Z * _distFromPlayer
        );
    }
}
