/*
 * Builds one fixed UI screen into a given world and returns its root, so a test can draw it or
 * measure it. Build sets up layers, font, cameras and the rig first, then fills the HUD through
 * one UIBuilder: backdrop, status bar, popup. Each Under scope makes the given object the parent
 * until it is disposed, so the nesting of the using blocks is the nesting of the scene. Selfie
 * composes a second camera's picture into a render target, which Popup receives as a texture.
 * Model and Picture supply the 3D item and the generated image that Popup places.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using P = Quorvel.Platform.UI.UIPalette;

namespace Quorvel.Platform.Tests.UI;

/// <summary>A sample screen with every widget kind, written with the builder the game's templates use.</summary>
internal static class UISample
{
    // The sample's own layers, as a program names its own: models drawn among the HUD camera's panels, and the
    // composed picture's views.
    private const int ModelLayer = 28, PictureLayer = 29;

    public static UIRoot Build(World world)
    {
        // Both names are defined before the cameras are built, because Selfie later refers to its
        // layer by the name SamplePicture and not by its number.
        Layers.Define(ModelLayer, "SampleModels");
        Layers.Define(PictureLayer, "SamplePicture");
        // The mask is static, so the bit is added with OR to keep the layers other code has put
        // there.
        UIPanel.ModelLayerMask |= 1 << ModelLayer;
        TestFont.Install();
        var background = world.CreateObject("Main Camera").AddComponent<Camera>();
        background.BackgroundColor = Color.FromBytes(120, 96, 180);
        // An empty mask leaves this camera no layer to draw; it only contributes the background
        // colour behind the UI.
        background.CullingMask = 0;
        world.CreateObject("Sun").AddComponent<DirectionalLight>().Transform.LocalEulerAngles = new Vector3(40, 30, 0);
        // The HUD camera must be told about the model layer here, or the gift box in the list
        // would not be among the layers it draws.
        var root = UIRig.Build(world.CreateObject("rig"), hudModelLayers: 1 << ModelLayer);
        var b = new UIBuilder(root.Transform.Find("UICamera")!.SceneObject);

        var backdrop = b.Panel("Backdrop", 0);
        using (b.Under(backdrop))
        {
            UIBuilder.Fill(b.Sprite("Sky", "white", 10, 10, Color.FromBytes(132, 104, 196)));
            UIBuilder.Fill(b.Sprite("Glow", "gradient", 10, 10, Color.FromBytes(255, 170, 200, 150), depth: 1, type: UISpriteType.Simple));
            // Scatters the dots without a random source, so each run gives the same picture. The
            // products wrap by remainder: dot 9 has y = -600 + 1233 % 1200 = -567, and dot 13 has
            // x = -330 + 689 % 660 = -301. Sizes cycle through 12, 18 and 24.
            for (var i = 0; i < 14; i++)
                b.Sprite("Dot" + i, "dot", 12 + i % 3 * 6, 12 + i % 3 * 6, Color.White.WithAlpha(0.25f), -330 + i * 53 % 660, -600 + i * 137 % 1200, depth: 2);
        }

        StatusBar(b);
        // Selfie runs as an argument, so the render target exists before the popup's first widget
        // is made.
        Popup(b, Selfie(root.SceneObject));
        return root;
    }

    private static void StatusBar(UIBuilder b)
    {
        var top = b.Panel("StatusBar", 5);
        using (b.Under(top))
        {
            // With the pivot at the top, the strip's origin lies on its upper edge, which is why
            // its children sit at negative y.
            var strip = b.Widget("Strip", 700, 110, pivot: UIPivot.Top);
            UIBuilder.AnchorTop(strip, null, 16);
            using (b.Under(strip))
            {
                b.Shadow(200, 70, -210, -56, alpha: 0.35f);
                b.Sprite("CoinsBack", "panel", 210, 76, Color.White, -210, -52, depth: 1);
                b.Sprite("Coin", "icon_coin", 64, 64, null, -282, -52, depth: 2);
                b.Label("Coins", "1.250", 34, 120, 50, P.Plum, -190, -50, depth: 2);

                b.Sprite("BarBack", "bar_bg", 200, 44, null, 40, -52, depth: 1);
                var bar = b.Sprite("Bar", "bar_fill", 192, 36, P.Green, 40, -52, depth: 2, type: UISpriteType.Sliced);
                // Shows the bar 70% full by shortening it to 134.4 units. The full bar is 192 wide
                // around x = 40, so its left end is 40 - 96 = -56; pivoting on the left and
                // placing it there keeps that end fixed while the right end moves in to 78.4. The
                // label "70%" is separate text and has to be changed together with the factor.
                bar.Width = 192 * 0.7f;
                bar.Pivot = UIPivot.Left;
                bar.Transform.LocalPosition = new Vector3(40 - 96, -52, 0);
                b.Sprite("Heart", "icon_heart", 56, 56, P.Red, -62, -52, depth: 3);
                b.Label("Food", "70%", 24, 80, 30, Color.White, 60, -52, depth: 3, effect: UILabelEffect.Outline).EffectColor = new Color(0.1f, 0.35f, 0.15f, 0.6f);

                b.Sprite("RingBack", "circle", 108, 108, Color.White, 260, -56, depth: 1);
                b.Sprite("RingTrack", "ring", 100, 100, P.Lilac.WithAlpha(0.35f), 260, -56, depth: 2);
                // The filled ring lies over a pale full ring of the same size and place, so the
                // part beyond 0.68 of the turn shows the track.
                var ring = b.Sprite("Ring", "ring", 100, 100, P.Yellow, 260, -56, depth: 3, type: UISpriteType.Filled);
                ring.FillDirection = UIFillDirection.Radial360;
                ring.FillAmount = 0.68f;
                b.Label("Level", "12", 40, 70, 50, P.Plum, 260, -54, depth: 4);
            }
        }
    }

    // A UI camera drawing into a render target, as the selfie composition does; the popup shows the picture.
    private static RenderTarget Selfie(SceneObject root)
    {
        // The mask holds just the picture layer, which keeps this camera from drawing the HUD's
        // widgets into the target.
        var camera = UIRig.AddCamera(root, "UISelfieCamera", "SamplePicture", 5f, 1 << PictureLayer);
        var target = new RenderTarget(128, 128);
        camera.Camera!.TargetTexture = target;
        camera.Camera.ClearFlags = ClearFlags.SolidColor;
        camera.Camera.BackgroundColor = P.Blue;
        // A builder of its own roots these widgets under the selfie camera instead of the HUD
        // camera.
        var b = new UIBuilder(camera.SceneObject);
        b.Sprite("Sun", "circle", 300, 300, P.Yellow, 260, 420);
        b.Sprite("Up", "arrow_up", 520, 520, Color.White, 0, 60);
        b.Label("Caption", "¡Foto!", 150, 1000, 220, Color.White, 0, -440, effect: UILabelEffect.Shadow);
        return target;
    }

    private static void Popup(UIBuilder b, RenderTarget selfiePicture)
    {
        var popup = b.Panel("Popup", 10, y: -60);
        using (b.Under(popup))
        {
            b.Shadow(620, 860, 0, -14, alpha: 0.55f);
            b.Sprite("Window", "panel", 620, 860, P.Cream, depth: 1);
            b.Sprite("Ribbon", "ic-button_orange", 420, 96, null, 0, 410, depth: 4);
            b.Label("Title", "¡Hola!", 46, 360, 70, Color.White, 0, 416, depth: 5, effect: UILabelEffect.Outline).EffectColor = new Color(0.55f, 0.22f, 0.05f, 0.8f);

            b.Sprite("GlowBack", "glow", 230, 230, P.Yellow.WithAlpha(0.9f), 0, 268, depth: 2);
            b.Sprite("Star", "icon_star", 110, 110, P.Yellow, 0, 268, depth: 3);
            // Children of the holder are placed relative to it: the badge at 32, 32 ends up at
            // 242, 332 in the popup. Their depths still continue the popup's numbering, so they
            // must exceed the holder's 3.
            var badgeHolder = b.Sprite("Gift", "circle", 96, 96, P.Lilac, 210, 300, depth: 3);
            using (b.Under(badgeHolder))
            {
                b.Sprite("Badge", "badge", 44, 44, null, 32, 32, depth: 4);
                b.Label("Count", "3", 26, 40, 34, Color.White, 32, 33, depth: 5);
            }
            // Pictures sit in white photo frames lifted off the cream window by a soft shadow.
            b.Shadow(128, 128, -210, 284, depth: 1, alpha: 0.3f);
            b.Sprite("SelfieFrame", "panel_flat", 128, 128, Color.White, -210, 290, depth: 2);
            // The texture widget is added to a bare node, so size and depth are set by hand. At
            // 100 units inside the 128 unit frame it leaves a white border of 14 on each side.
            var selfie = b.Node("Selfie", -210, 290).AddComponent<UITexture>();
            selfie.Size = new Vector2(100, 100);
            selfie.Depth = 3;
            selfie.MainTexture = selfiePicture;


            // Exercises colour markup and characters beyond ASCII. The name's colour is nested
            // inside the first line's colour, so that line needs two closing marks, one for each
            // opening tag.
            b.Label("Body", "[5B4D41FF]¡Hola! Señor [FE6327FF]Pingüino[-], ¿qué tal?[-]\n" +
                "[448400FF]Saludable[-] · [FF0707FF]Rápida[-] · [54ACF0FF]Größe ∞[-]", 34, 540, 120, P.Plum, 0, 145, depth: 3);

            // The four looks of a button, side by side.
            string[] names = ["Comprar", "Encima", "Pulsado", "Cerrado"];
            UIButtonState[] states = [UIButtonState.Normal, UIButtonState.Hover, UIButtonState.Pressed, UIButtonState.Disabled];
            // Names and states are read by the same index and must stay equally long. The centres
            // fall at -213, -71, 71 and 213, which leaves gaps of 8 between buttons 134 wide.
            for (var i = 0; i < 4; i++)
            {
                var button = b.Button("Button" + i, "ic-button_yellow", 134, 84, names[i], null, -213 + i * 142, 30, depth: 3, textSize: 27);
                // Disabling goes through IsEnabled, which takes no immediate argument, so a zero
                // duration is what spares that button a colour fade.
                button.Duration = 0f;
                button.DisabledSprite = "ic-button_gray";
                button.DisabledColor = Color.White;
                if (states[i] == UIButtonState.Disabled) button.IsEnabled = false;
                else button.SetState(states[i], immediate: true);
            }

            b.Label("ListTitle", "Tienda", 30, 300, 40, P.Plum, -268, -50, depth: 3, pivot: UIPivot.Left);
            b.Shadow(96, 78, 230, -54, depth: 2, alpha: 0.3f);
            b.Sprite("PictureFrame", "panel_flat", 96, 78, Color.White, 230, -50, depth: 3);
            var picture = b.Node("Picture", 230, -50).AddComponent<UITexture>();
            picture.Size = new Vector2(70, 52);
            picture.Depth = 4;
            picture.MainTexture = Picture();
            b.Sprite("ListBack", "panel_flat", 560, 250, Color.FromBytes(244, 232, 214), 0, -200, depth: 2);
            var list = b.ScrollView("List", 540, 236, UIScrollMovement.Horizontal, 12, 0, -200);
            using (b.Under(list))
            {
                // Cards are 150 wide in cells of 170, so the first spans -255 to -105 in a list
                // reaching from -270 to 270. The fourth, centred at 330, starts at 255 and is cut
                // by the list's edge, which puts clipping into the picture.
                var grid = b.Grid("Grid", 170, 220, x: -180, y: 0);
                using (b.Under(grid))
                {
                    string[] icons = ["icon_heart", "icon_drop", "icon_bolt", "icon_star", "icon_gear"];
                    Color[] tints = [P.Red, P.Blue, P.Yellow, P.Lilac, P.Orange];
                    for (var i = 0; i < icons.Length; i++)
                    {
                        var card = b.Sprite("Card" + i, "panel", 150, 210, Color.White, depth: 1);
                        // A drag that starts on a card needs both components: the collider to
                        // receive the touch and the drag component to pass it to the list.
                        card.SceneObject.AddComponent<UICollider>();
                        card.SceneObject.AddComponent<UIDragScrollView>();
                        using (b.Under(card))
                        {
                            if (i == 1) Model(b.Node("Model", 0, 34));
                            else b.Sprite("Icon", icons[i], 84, 84, tints[i], 0, 34, depth: 2);
                            var price = b.Sprite("Price", "ic-button_green", 124, 56, null, 0, -62, depth: 2);
                            // The sum is worked out before the empty string turns it into text,
                            // giving 25, 50, 75, 100 and 125.
                            using (b.Under(price)) b.Label("Amount", (i + 1) * 25 + "", 26, 90, 40, Color.White, 10, 4, depth: 3, effect: UILabelEffect.Outline).EffectColor = new Color(0.1f, 0.3f, 0.1f, 0.6f);
                            b.Sprite("CoinSmall", "icon_coin", 30, 30, null, -38, -60, depth: 3);
                        }
                    }
                }
                // The cards are all created at the same spot; they are spread into cells only
                // here, so this must follow the loop.
                grid.Reposition();
            }
            b.Sprite("Left", "arrow_left", 48, 48, P.Plum.WithAlpha(0.7f), -300, -200, depth: 14);
            b.Sprite("Right", "arrow_right", 48, 48, P.Plum.WithAlpha(0.7f), 300, -200, depth: 14);

            b.Button("Close", "ic-button_red", 80, 80, null, null, 280, 400, depth: 6);
            // Find looks among the children of the current parent, which is the popup again
            // because the inner scopes have ended. The cross takes depth 7 to lie over the
            // button's 6.
            using (b.Under(b.Current.Transform.Find("Close")!.SceneObject)) b.Sprite("X", "icon_close", 40, 40, Color.White, 0, 4, depth: 7);
            b.Button("Ok", "ic-button_green", 300, 96, "¡Vamos!", null, 0, -375, depth: 4, textSize: 38);
        }
    }

    // A 3D gift box on the sample's model layer, drawn after the list panel's widgets and cut to its clip region.
    private static void Model(SceneObject holder)
    {
        holder.Layer = ModelLayer;
        // The meshes are one unit in size, so the scale makes the box 70 UI units wide; the
        // ribbons inherit it as children.
        holder.Transform.LocalScale = new Vector3(70f);
        holder.Transform.LocalEulerAngles = new Vector3(-25, 35, 0);
        var box = holder.AddComponent<MeshRenderer>();
        box.Mesh = MeshFactory.RoundedBox(Vector3.One, 0.12f, 4, null);
        box.SharedMaterial = new Material(P.Red);
        var ribbon = holder.CreateChild("Ribbon");
        // The layer is set on each child explicitly, so that the ribbons are drawn by the same
        // camera as the box.
        ribbon.Layer = holder.Layer;
        // At 1.04 the ribbon stands 1.4 units out of each box face it wraps (72.8 against 70), so
        // the two surfaces do not coincide and flicker. Its width is 0.22 * 70 = 15.4.
        ribbon.Transform.LocalScale = new Vector3(1.04f, 1.04f, 0.22f);
        var r = ribbon.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(Vector3.One);
        r.SharedMaterial = new Material(P.Yellow);
        var cross = holder.CreateChild("Ribbon2");
        cross.Layer = holder.Layer;
        cross.Transform.LocalScale = new Vector3(0.22f, 1.04f, 1.04f);
        var c = cross.AddComponent<MeshRenderer>();
        c.Mesh = r.Mesh;
        c.SharedMaterial = r.SharedMaterial;
    }

    // A stand-in for a selfie: a soft two-colour gradient with a sun.
    private static Texture Picture()
    {
        const int n = 64;
        var t = new Texture(n, n);
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                // The cast matters: with whole numbers y / n would be 0 in every row and the
                // gradient would vanish.
                var sky = Color.Lerp(P.Blue, P.Yellow, y / (float)n);
                var d = Vector2.Distance(new Vector2(x, y), new Vector2(44, 20));
                t.SetPixel(x, y, d < 10 ? P.Orange : sky);
            }
        t.Apply();
        return t;
    }
}
