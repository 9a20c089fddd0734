using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.Content;

namespace Quorvel.Body;

/// <summary>
/// Plays the sounds of an outfit preview's animation events. The last sound is shared by every preview, so two previews
/// never start the same event's sound while it still plays.
/// </summary>
public sealed class WardrobeAnimator : Component
{
    /// <summary>The preview's event dispatcher.</summary>
    public AnimationEventDispatcher? animationEventDispatcher;

    private static Sound? sound;
    private static string? lastEventPlayed;

    /// <summary>The sound played last by any preview, while it is remembered.</summary>
    public static Sound? LastSound => sound;

    /// <summary>The event name of that sound.</summary>
    public static string? LastEventPlayed => lastEventPlayed;

    /// <inheritdoc />
    protected override void Start()
    {
        if (animationEventDispatcher is not null) animationEventDispatcher.AnimationEvent += OnAnimationEvent;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (animationEventDispatcher is not null) animationEventDispatcher.AnimationEvent -= OnAnimationEvent;
    }

    /// <summary>"BodyBuild" and "Soldier" play their sounds, unless that event's sound still plays.</summary>
    public void OnAnimationEvent(SceneObject sender, string eventName)
    {
        if (eventName == lastEventPlayed) return;
        var path = eventName switch
        {
            "BodyBuild" => SoundPaths.BodyBuild,
            "Soldier" => SoundPaths.Soldier,
            _ => null,
        };
        if (path is null || SoundManager.Existing is not { } sounds) return;
        sound = sounds.PlayUI(path, 1f, false, 0f);
        lastEventPlayed = eventName;
    }

    /// <summary>Forgets the remembered sound once it has ended, so the next event of that name plays again.</summary>
    protected override void Update()
    {
        if (sound is null || sound.IsPlaying) return;
        sound = null;
        lastEventPlayed = null;
    }
}
