using System.Collections.Concurrent;
using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Food;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Ui;
using Corvane.Skin;

namespace Corvane.Content.Screens.Skins;

/// <summary>The figure in each outfit, drawn from the body the player wears, for the shop's cells and preview.</summary>
public static class SkinPortraits
{
    private const int Density = 2;

    // Turned round to face the viewer, a little to one side.
    private const float Yaw = 205f;
    private const float Tilt = 10f;

    private static readonly ConcurrentDictionary<(SkinId, bool, int), Sprite> s_cache = new();

    /// <summary>The figure of a skin, with its cape when it wears one.</summary>
    public static Sprite Get(SkinId id, bool cape, float units)
    {
        var pixels = Math.Clamp((int)MathF.Ceiling(units * Density), 16, 768);
        return s_cache.GetOrAdd(
            (id, cape, pixels),
            key => Draw(key.Item1, key.Item2, key.Item3, units)
        );
    }

    private static Sprite Draw(SkinId id, bool cape, int pixels, float units)
    {
        var look = SkinOutfits.Looks[Math.Clamp((int)id, 0, SkinOutfits.Looks.Count - 1)];
        var figure = new MeshBuilder();
        var at = new Dictionary<string, Vector3>();
        foreach (var (joint, parent, offset) in CharacterJoints.All)
        {
            var position = (parent is null ? Vector3.Zero : at[parent]) + offset;
            at[joint] = position;
            if (CharacterParts.MeshFor(joint, look) is { } mesh)
                figure.Add(mesh, Matrix4x4.CreateTranslation(position));
        }

        if (cape)
            figure.Add(
                SkinCape.Build(look.Accent),
                Matrix4x4.CreateTranslation(at[CharacterJoints.Chest] + SkinCape.Anchor)
            );
        var texture = ModelPortrait.Draw(
            $"Outfit {id}",
            figure.ToMesh($"Outfit {id}"),
            pixels,
            Yaw,
            Tilt
        );
        return Sprite.Of(texture, Vector4.Zero, pixels / units);
    }
}
