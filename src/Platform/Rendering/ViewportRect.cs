namespace Quorvel.Platform.Rendering;

/// <summary>A part of a camera's target, in fractions of it from the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole target.</summary>
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>True when this is the whole target.</summary>
    public bool IsFull => X <= 0f && Y <= 0f && X + Width >= 1f && Y + Height >= 1f;

    /// <summary>The same rectangle cut to the target, never narrower than nothing.</summary>
    public ViewportRect Clamped()
    {
        var x0 = Math.Clamp(X, 0f, 1f);
        var y0 = Math.Clamp(Y, 0f, 1f);
        var x1 = Math.Clamp(X + Width, x0, 1f);
        var y1 = Math.Clamp(Y + Height, y0, 1f);
        return new ViewportRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The rectangle in whole pixels of a target of that size (x, y from the bottom left).</summary>
    public (int X, int Y, int Width, int Height) ToPixels(int targetWidth, int targetHeight)
    {
        var x = (int)MathF.Round(X * targetWidth);
        var y = (int)MathF.Round(Y * targetHeight);
        return (x, y, Math.Max(0, (int)MathF.Round((X + Width) * targetWidth) - x), Math.Max(0, (int)MathF.Round((Y + Height) * targetHeight) - y));
    }
}
