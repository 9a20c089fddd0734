using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The sound manager; sounds and music come with the device services.</summary>
public sealed class SoundManager : AlwaysReadyManager<SoundManager>;
