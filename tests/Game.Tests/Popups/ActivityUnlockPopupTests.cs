using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

/// <summary>What the unlock popups of a game and of its props tell the player, and how their models stand, in the booted game.</summary>
public sealed class ActivityUnlockPopupTests : IDisposable
{
    private const string Yoga = "com.quorvel2.activity_yoga";
    private readonly GameHarness game;

    public ActivityUnlockPopupTests()
    {
        game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>() && !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 1500));
        game.Step(30);
    }

    public void Dispose() => game.Dispose();

    private ActivityDataModel Activity(string id) => game.Find<ActivityManager>()!.GetActivity(id)!;

    // Yoga needs level 2: below it the popup names the level; at it the player only has to pay, and is told so.
    [Theory]
    [InlineData(1u, "Unlocks at level 2")]
    [InlineData(2u, "Ready! Unlock it now with coins")]
    [InlineData(5u, "Ready! Unlock it now with coins")]
    public void Yoga_says_what_a_player_of_each_level_must_do(uint playerLevel, string text)
    {
        game.Find<PlayerManager>()!.Level = playerLevel;
        var popup = PopupUnlockActivityViewController.Create();
        popup.SetProp(Activity(Yoga));
        popup.ShowView(null);
        game.Step(30);

        var view = popup.PopupUnlockActivityView!;
        Assert.Equal(text, view.CurrentLevelLabel!.Text);
        Assert.Equal("200", view.CoinsLabel!.Text);
        Assert.Equal("icon_yoga", view.ActivityIcon!.SpriteName);
        Assert.Empty(game.Errors);
    }

    // A popup's prop is a model only: nothing of the game moves it into the character's hands or plays its sounds,
    // and its meshes are centred on the holder.
    [Theory]
    [InlineData("com.quorvel2.activity_boxing")]
    [InlineData("com.quorvel2.activity_dumbbells")]
    [InlineData(Yoga)]
    public void A_props_model_is_inert_and_centred_on_its_holder(string activityId)
    {
        var activity = Activity(activityId);
        var popup = PopupUpgradePropViewController.Create(false, false);
        popup.SetActivity(activity, activity.GetPropData(1)!);
        popup.ShowView(null);
        game.Step(60);

        var view = popup.PopupUpgradePropView!;
        var model = view.Model!;
        Assert.Empty(model.GetComponentsInChildren<ActivityProp>(includeInactive: true));
        var renderers = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.Transform.IsChildOf(model.Transform)));

        var toHolder = view.PropDummy!.Transform.WorldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in renderers)
        {
            var (lo, hi) = renderer.Mesh!.Bounds();
            foreach (var corner in new[] { lo, hi, new Vector3(lo.X, hi.Y, lo.Z), new Vector3(hi.X, lo.Y, hi.Z) })
            {
                var p = Vector3.Transform(corner, renderer.Transform.LocalToWorldMatrix * toHolder);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        var centre = (min + max) * 0.5f;
        var size = max - min;
        Assert.True(MathF.Abs(centre.X) < 0.1f * size.Length() && MathF.Abs(centre.Y) < 0.1f * size.Length(), $"centre {centre}, size {size}");
        Assert.InRange(MathF.Max(size.X, size.Y), 0.8f, 1.45f);
        Assert.Empty(game.Errors);
    }
}
