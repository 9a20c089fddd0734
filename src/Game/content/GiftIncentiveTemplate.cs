using System.Numerics;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// "GiftIncentive": the free gift waiting in a room, a pink wrapped box with a golden ribbon and bow, its lid apart
/// so the opening can pop it. It wobbles now and then to be noticed; the trigger "OpenGift" shakes it, pops the lid
/// with the sparkles ("PlayParticles") and ends with "GiftOpened". Some 0.56 m across, shown at 0.7.
/// </summary>
public static class GiftIncentiveTemplate
{
    private const float Width = 0.56f;
    private const float Height = 0.4f;
    private const float LidHeight = 0.1f;

    /// <summary>Registers the gift box; its meshes are sketched when first made and shared by its copies.</summary>
    public static void Register(World world)
    {
        var paint = new Material(Color.White) { Name = "GiftIncentive" };
        Mesh? box = null, lid = null;
        world.Resources.RegisterTemplate(IncentivesManager.GiftResource, root =>
        {
            root.Transform.LocalScale = new Vector3(GiftIncentive.ShownScale);
            var model = root.CreateChild("Gift");
            var wobble = model.CreateChild("GiftBody");
            ItemSketch.Attach(wobble, "GiftBox", box ??= Box(), paint);
            var lidPivot = wobble.CreateChild("GiftLid", new Vector3(0, Height, 0));
            ItemSketch.Attach(lidPivot, "GiftLidMesh", lid ??= Lid(), paint);

            var hit = model.CreateChild("GiftCollider", new Vector3(0, (Height + LidHeight + 0.1f) / 2f, 0));
            hit.Tag = SpecialAnimationManager.InteractiveObjectTag;
            hit.AddComponent<InteractiveObject>().Type = InteractiveType.GIFT;
            var collider = hit.AddComponent<BoxCollider>();
            // A little larger than the box, so a finger's near miss still opens it.
            collider.Size = new Vector3(Width + 0.2f, Height + LidHeight + 0.3f, Width + 0.2f);
            collider.IsTrigger = true;

            var animator = root.AddComponent<Animator>();
            animator.Controller = Controller.Value;
            var gift = root.AddComponent<GiftIncentive>();
            gift.GiftAnimator = animator;
            gift.GiftModel = model;
            gift.GiftCollider = collider;
        });
    }

    private static Mesh Box()
    {
        var wrap = Palette.Icing;
        var ribbon = Palette.Gold;
        var h = Height;
        return new ItemSketch()
            .Block(new Vector3(0, h / 2f, 0), new Vector3(Width, h, Width), wrap)
            // The ribbon runs down all four sides.
            .Block(new Vector3(0, h / 2f, 0), new Vector3(0.09f, h + 0.004f, Width + 0.012f), ribbon)
            .Block(new Vector3(0, h / 2f, 0), new Vector3(Width + 0.012f, h + 0.004f, 0.09f), ribbon)
            // Light dots on the paper.
            .Ball(new Vector3(-0.16f, 0.1f, -Width / 2f), new Vector3(0.06f, 0.06f, 0.012f), Palette.White)
            .Ball(new Vector3(0.15f, 0.24f, -Width / 2f), new Vector3(0.06f, 0.06f, 0.012f), Palette.White)
            .Ball(new Vector3(-Width / 2f, 0.22f, 0.15f), new Vector3(0.012f, 0.06f, 0.06f), Palette.White)
            .Ball(new Vector3(Width / 2f, 0.12f, -0.14f), new Vector3(0.012f, 0.06f, 0.06f), Palette.White)
            .Build("GiftBox");
    }

    // The lid sits on the box's top edge, its origin there, so it pops and tilts from there.
    private static Mesh Lid()
    {
        var wrap = Palette.Icing;
        var ribbon = Palette.Gold;
        var lidWidth = Width + 0.05f;
        return new ItemSketch()
            .Block(new Vector3(0, LidHeight / 2f - 0.02f, 0), new Vector3(lidWidth, LidHeight, lidWidth), wrap)
            .Block(new Vector3(0, LidHeight / 2f - 0.02f, 0), new Vector3(0.09f, LidHeight + 0.006f, lidWidth + 0.012f), ribbon)
            .Block(new Vector3(0, LidHeight / 2f - 0.02f, 0), new Vector3(lidWidth + 0.012f, LidHeight + 0.006f, 0.09f), ribbon)
            // The bow: two loops leaning apart, two tails and a knot.
            .Ball(new Vector3(-0.08f, LidHeight + 0.06f, 0), new Vector3(0.17f, 0.12f, 0.09f), ribbon, new Vector3(0, 0, 28))
            .Ball(new Vector3(0.08f, LidHeight + 0.06f, 0), new Vector3(0.17f, 0.12f, 0.09f), ribbon, new Vector3(0, 0, -28))
            .Block(new Vector3(-0.05f, LidHeight + 0.01f, -0.06f), new Vector3(0.05f, 0.02f, 0.12f), Palette.Orange, new Vector3(0, 30, 0))
            .Block(new Vector3(0.05f, LidHeight + 0.01f, -0.06f), new Vector3(0.05f, 0.02f, 0.12f), Palette.Orange, new Vector3(0, -30, 0))
            .Ball(new Vector3(0, LidHeight + 0.05f, 0), new Vector3(0.08f, 0.08f, 0.08f), Palette.Orange)
            .Build("GiftLid");
    }

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("GiftIncentive");
        c.AddParameter(AnimationConstants.Gift.OpenGift, AnimatorParameterType.Trigger);
        var layer = c.AddLayer("Base Layer");

        // Waiting: still, with a little hop and wiggle every few seconds.
        var idle = new AnimationClip("GiftWaiting", 3f)
            .Rot("GiftBody", (0, 0, 0, 0), (2.2f, 0, 0, 0), (2.35f, 0, 0, 8), (2.5f, 0, 0, -8), (2.65f, 0, 0, 5), (2.8f, 0, 0, 0), (3f, 0, 0, 0))
            .Nudge("GiftBody", (0, 0, 0, 0), (2.2f, 0, 0, 0), (2.35f, 0, 0.06f, 0), (2.5f, 0, 0, 0), (3f, 0, 0, 0));
        var waiting = layer.AddState("Waiting", idle);
        waiting.Loop = true;
        layer.DefaultState = "Waiting";

        // Opening: a shake, the lid flies up and tips over, the sparkles burst, then the box is done.
        var lidRest = new Vector3(0, Height, 0);
        var open = new AnimationClip("OpenGift", 1.2f)
            .Rot("GiftBody", (0, 0, 0, 0), (0.08f, 0, 0, 10), (0.16f, 0, 0, -10), (0.24f, 0, 0, 10), (0.32f, 0, 0, -6), (0.4f, 0, 0, 0), (1.2f, 0, 0, 0))
            .Rot("GiftLid", (0, 0, 0, 0), (0.4f, 0, 0, 0), (0.7f, -25, 0, 20), (1.2f, -40, 0, 35));
        var lidCurve = open.Move("GiftLid");
        lidCurve.Key(0f, lidRest);
        lidCurve.Key(0.4f, lidRest);
        lidCurve.Key(0.7f, lidRest + new Vector3(0.1f, 0.45f, 0.05f));
        lidCurve.Key(1.2f, lidRest + new Vector3(0.3f, 0.2f, 0.1f));
        open.AddEvent(0.4f / 1.2f, GiftIncentive.PlayParticlesEvent);
        open.AddEvent(1f, GiftIncentive.GiftOpenedEvent);
        var opening = layer.AddState("Opening", open);
        opening.Loop = false;
        layer.AddAnyStateTransition("Opening").When(AnimationConstants.Gift.OpenGift).Fade(0.05f);
        return c;
    }
}
