using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>A bar drawn by a texture widget: a filled texture sets its fill, any other grows in width or height.</summary>
public sealed class UIProgressBarValueIncreaserTexture : BarValueIncreaser
{
    private bool _filled;

    /// <summary>Kept for templates; nothing reads it.</summary>
    public string? spriteFilledName { get; set; }

    /// <summary>The bar texture (found by <see cref="BarValueIncreaser.Init"/>).</summary>
    public UITexture? Progress { get; set; }

    /// <inheritdoc />
    public override void RefreshBar()
    {
        if (Progress is null) return;
        if (_filled)
        {
            if (isHorizontal) Progress.Width = _barWidth;
            else Progress.Height = _barHeight;
            Progress.FillAmount = _currentValue;
            return;
        }
        if (isHorizontal) Progress.Width = (int)(_currentValue * _barWidth);
        else Progress.Height = (int)(_currentValue * _barHeight);
    }

    private protected override UIWidget? FindBar() => Progress = GetComponent<UITexture>();

    private protected override void OnInit() => _filled = Progress?.Filled ?? false;
}
