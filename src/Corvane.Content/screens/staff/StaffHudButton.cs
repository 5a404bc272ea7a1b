using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Staff;

/// <summary>The HUD button of the HR desk, down the left column under the menu; hidden until the desk is ready.</summary>
public static class StaffHudButton
{
    private const float Size = 150f;

    /// <summary>Builds the button at a height of the HUD's left column.</summary>
    public static UIHRStaffButton Build(UiRect group, float top)
    {
        var holder = UiElements.Rect("HR button", group, Size, Size);
        holder.PinTo(UiPlace.TopLeft, new(UiKit.Margin, top), new(Size, Size));
        // The holder stays active so that the button hears the desk; what shows is its face.
        var button = UiKit.Button(holder, null, ButtonColor.Plain, Size, Size, Icons.Staff, "Face");
        button.Rect.Fill();
        var hud = holder.Entity.Add(
            new UIHRStaffButton
            {
                IconTransform = (button.Icon ?? button.Face).Transform,
                ButtonObject = button.Face.Entity,
                Button = button.Button,
            }
        );
        button.Face.Entity.SetActive(false);
        return hud;
    }
}
