using System.Numerics;
using Corvane.Content.Models.Food;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Showcase;

/// <summary>
/// The icon bench: every food model in turn before a flat background that the capture leaves transparent. The button
/// writes one outlined icon a model into the data folder.
/// </summary>
public static class IconCaptureScene
{
    public const string Address = "IconCapture";

    private static readonly Rgba s_key = Rgba.Hex("#FF00FF");

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        var camera = new Entity("Main camera") { Tag = "MainCamera" };
        camera.Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
        camera.Transform.Position = new Vector3(0f, 0.3f, 0f) - camera.Transform.Forward * 10f;
        camera.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 0.75f,
                Background = s_key,
            }
        );

        var models = new Entity("Models");
        foreach (var key in Foods.Keys)
        {
            var model = new Entity(key, models);
            model.Add(new MeshRenderer { Mesh = Foods.Get(key), CastsShadow = false });
        }

        var capture = models.Add(new CaptureItemPreview { _folder = "Food", _background = s_key });
        var canvas = UiElements.Canvas("Icon capture");
        var button = UiKit.Button(canvas, "Capture icons", ButtonColor.Confirm, 520f, 130f);
        button.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, 120f),
            new(520f, 130f)
        );
        button.Button.Clicked += () =>
        {
            // The button itself must not be in the pictures.
            canvas.Entity.SetActive(false);
            capture.Work();
        };
    }
}
