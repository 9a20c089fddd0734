namespace Quorvel.Platform.Audio;

/// <summary>Mixer groups: muting effects (music included) leaves interface sounds audible.</summary>
public enum AudioGroup { Effects, UI }
