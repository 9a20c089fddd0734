/*
 * Builds one clip for each facial expression and pairs it with the code that selects it. All
 * starts each entry from Face, which keys a neutral face, then chains the eye, mouth and brow
 * holds that make the expression. Those holds reuse the shape names Face has already set to zero,
 * so the list relies on the later call deciding the value. Each call to All makes new clips.
 */
using Quorvel.Body;
using Quorvel.Platform.Animation;

namespace Quorvel.Content;

/// <summary>The facial expressions: one held face per "FacialExpression" code, read at a glance at phone size.</summary>
public static class PlayerFaceClips
{
    /// <summary>Every expression code with its face, in ascending code order.</summary>
    public static (float Code, AnimationClip Clip)[] All() =>
    [
        (AnimationConstants.Facial.Normal, Face("FaceNormal").MouthHold("Smile", 40)),
        (AnimationConstants.Facial.Burping, Face("FaceBurping").EyesHold("Blink", 60).MouthHold("Open", 45).MouthHold("O", 40).BrowsHold(0.01f, 0)),
        (AnimationConstants.Facial.Tired, Face("FaceTired").EyesHold("Blink", 50).MouthHold("Frown", 20).BrowsHold(-0.005f, 10)),
        (AnimationConstants.Facial.VeryTired, Face("FaceVeryTired").EyesHold("Blink", 75).MouthHold("Frown", 35).MouthHold("Open", 25).BrowsHold(-0.007f, 16)),
        (AnimationConstants.Facial.Confused, Face("FaceConfused").EyesHold("Wide", 30).MouthHold("Frown", 35).MouthHold("O", 25)
            .Nudge(CharacterParts.BrowLeft, (0, 0, 0.028f, 0), (1, 0, 0.028f, 0)).Rot(CharacterParts.BrowLeft, (0, 0, 0, 10), (1, 0, 0, 10))
            .Nudge(CharacterParts.BrowRight, (0, 0, -0.006f, 0), (1, 0, -0.006f, 0)).Rot(CharacterParts.BrowRight, (0, 0, 0, 12), (1, 0, 0, 12))
            .Nudge(CharacterParts.Mouth, (0, 0.02f, 0, 0), (1, 0.02f, 0, 0))),
        (AnimationConstants.Facial.Excited, Face("FaceExcited").EyesHold("Wide", 60).MouthHold("Smile", 100).MouthHold("Open", 70).BrowsHold(0.025f, 0)),
        (AnimationConstants.Facial.Frown, Face("FaceFrown").EyesHold("Sad", 75).MouthHold("Frown", 95).BrowsHold(0.006f, 20)),
        (AnimationConstants.Facial.Angry, Face("FaceAngry").EyesHold("Blink", 25).MouthHold("Frown", 75).BrowsHold(-0.014f, -24)),
        (AnimationConstants.Facial.Sleepy, Face("FaceSleepy").EyesHold("Blink", 100).MouthHold("O", 40).BrowsHold(-0.004f, 6)),
        (AnimationConstants.Facial.Smile, Face("FaceSmile").EyesHold("Happy", 75).MouthHold("Smile", 100).BrowsHold(0.012f, 0)),
        (AnimationConstants.Facial.Surprised, Face("FaceSurprised").EyesHold("Wide", 100).MouthHold("Open", 80).MouthHold("O", 60).BrowsHold(0.035f, 0)),
        (AnimationConstants.Facial.LOL, Face("FaceLOL").EyesHold("Happy", 100).MouthHold("Smile", 80).MouthHold("Open", 100).BrowsHold(0.02f, 6)),
        (AnimationConstants.Facial.Talk, Face("FaceTalk", 0.36f).MouthHold("Smile", 30)
            .Shape(CharacterParts.Mouth, "Open", (0, 0), (0.12f, 55), (0.24f, 10), (0.36f, 0))),
    ];

    // Every face keys every face shape, so a face never keeps another's leftovers.
    private static AnimationClip Face(string name, float length = 1f)
    {
        var clip = new AnimationClip(name, length);
        // Zeroing comes before the expression's own holds: FaceNormal ends with Smile at 40 and
        // the other seven shapes at 0. A new shape used by an expression has to join these lists
        // too, or it would linger when the face changes.
        foreach (var shape in new[] { "Blink", "Happy", "Sad", "Wide" }) clip.EyesHold(shape, 0);
        foreach (var shape in new[] { "Smile", "Frown", "Open", "O" }) clip.MouthHold(shape, 0);
        // Brows and mouth position are reset as well, because FaceConfused shifts the mouth
        // sideways by 0.02 and the other faces must bring it back. The second key sits at the
        // clip's length, 0.36 for FaceTalk.
        return clip.BrowsHold(0, 0).Nudge(CharacterParts.Mouth, (0, 0, 0, 0), (length, 0, 0, 0));
    }
}
