using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// A bar drawn by a sprite (stamina, food, the dumbbell hands): a filled sprite sets its fill, any other grows in
/// width or height, drawn simple below a tenth so its rounded ends do not fold. An optional fill sprite can take the
/// full-bar look.
/// </summary>
public sealed class UIProgressBarValueIncreaser : BarValueIncreaser
{
    private string? _spriteName;
    private UISpriteType _progressType;

    /// <summary>The sprite that takes the full-bar look, if any.</summary>
    public UISprite? fillSprite { get; set; }

    /// <summary>The sprite name of a full bar.</summary>
    public string? spriteFilledName { get; set; }

    /// <summary>The bar sprite (found by <see cref="BarValueIncreaser.Init"/>).</summary>
    public UISprite? Progress { get; set; }

    /// <summary>Gives the fill sprite the full-bar look from now on.</summary>
    public void ChangeNormalSprite()
    {
        _spriteName = spriteFilledName;
        if (fillSprite is not null) fillSprite.SpriteName = _spriteName;
    }

    /// <inheritdoc />
    public override void RefreshBar()
    {
        if (Progress is null) return;
        if (_progressType == UISpriteType.Filled)
        {
            Progress.Type = UISpriteType.Filled;
            if (isHorizontal) Progress.Width = _barWidth;
            else Progress.Height = _barHeight;
            Progress.FillAmount = _currentValue;
            return;
        }
        Progress.Type = _currentValue < 0.1f ? UISpriteType.Simple : _progressType;
        if (isHorizontal) Progress.Width = (int)(_currentValue * _barWidth);
        else Progress.Height = (int)(_currentValue * _barHeight);
    }

    private protected override UIWidget? FindBar() => Progress = GetComponent<UISprite>();

    private protected override void OnInit()
    {
        _progressType = Progress?.Type ?? UISpriteType.Simple;
        if (fillSprite is not null) _spriteName = fillSprite.SpriteName;
    }

    private protected override void OnTransitionEnded()
    {
        if (fillSprite is not null) fillSprite.SpriteName = _spriteName;
    }
}
