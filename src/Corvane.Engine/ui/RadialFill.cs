using Corvane.Engine.Graphics;

namespace Corvane.Engine.Ui;

/// <summary>
/// The pie-shaped part of a sprite that a radial fill shows, cut into a texture of its own. Quads cannot draw a pie, so
/// the cut is made on the CPU and redone only when the amount moves by a visible step.
/// </summary>
internal sealed class RadialFill
{
    private const float Step = 1f / 512f;

    private Texture? _texture;
    private byte[]? _spare;
    private Sprite? _sprite;
    private int _spriteVersion = -1;
    private float _amount = -1f;
    private bool _reversed;

    /// <summary>The cut texture, or null when nothing shows.</summary>
    public Texture? For(Sprite sprite, float amount, bool reversed)
    {
        if (amount <= 0f)
            return null;
        if (
            _texture is not null
            && _sprite == sprite
            && _spriteVersion == sprite.Texture.Version
            && _reversed == reversed
            && MathF.Abs(_amount - amount) < Step
        )
            return _texture;
        _sprite = sprite;
        _spriteVersion = sprite.Texture.Version;
        _amount = amount;
        _reversed = reversed;
        // A ring that fills moves every frame: the cut goes into whichever of two buffers the texture does not hold.
        var size = sprite.Width * sprite.Height * 4;
        if (_spare is null || _spare.Length != size)
            _spare = new byte[size];
        var pixels = _spare;
        Cut(pixels, sprite, amount, reversed);
        if (_texture is null || _texture.Width != sprite.Width || _texture.Height != sprite.Height)
        {
            _texture = new Texture("radial fill", sprite.Width, sprite.Height, pixels);
            _spare = null;
        }
        else
        {
            _spare = _texture.Pixels.Length == size ? _texture.Pixels : null;
            _texture.Replace(sprite.Width, sprite.Height, pixels);
        }

        return _texture;
    }

    private static void Cut(byte[] pixels, Sprite sprite, float amount, bool reversed)
    {
        var source = sprite.Texture;
        Array.Clear(pixels);
        var cx = sprite.Width * 0.5f;
        var cy = sprite.Height * 0.5f;
        var limit = amount * MathF.Tau;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                // Angle clockwise from straight up (rows run downwards).
                var dx = x + 0.5f - cx;
                var dy = cy - (y + 0.5f);
                var angle = MathF.Atan2(dx, dy);
                if (angle < 0f)
                    angle += MathF.Tau;
                if (reversed)
                    angle = MathF.Tau - angle;
                if (angle > limit)
                    continue;
                var from = ((sprite.Y + y) * source.Width + sprite.X + x) * 4;
                var to = (y * sprite.Width + x) * 4;
                Array.Copy(source.Pixels, from, pixels, to, 4);
            }
        }
    }
}
