using Corvane.Content.Models;
using Corvane.Content.Models.Characters;
using Corvane.Engine.Graphics;

namespace Corvane.Content.Prefabs.Staff;

/// <summary>
/// The looks of each staff kind: the uniform of the role, a second colourway, and the premium look trimmed in gold.
/// The role stays readable in each: a waiter keeps his waistcoat, a worker his overalls, a bartender his apron.
/// </summary>
public static class StaffLooks
{
    /// <summary>Looks per staff kind; the last is the premium one.</summary>
    public const int Count = 3;

    /// <summary>The looks of a role, by index.</summary>
    public static IReadOnlyList<CharacterLook> Of(CharacterRole role, int variant)
    {
        var basic = CharacterLook.For(role, variant);
        return role switch
        {
            CharacterRole.Waiter =>
            [
                basic,
                basic with
                {
                    Accent = Rgba.Hex("#2F5D9E"),
                    Bottom = Rgba.Hex("#2A3346"),
                },
                basic with
                {
                    Accent = Palette.Gold,
                    Top = Palette.White,
                    Hat = HatStyle.Beret,
                    HatColor = Rgba.Hex("#8E2C3C"),
                },
            ],
            CharacterRole.Worker =>
            [
                basic,
                basic with
                {
                    Bottom = Rgba.Hex("#3E9D5A"),
                    Accent = Rgba.Hex("#3E9D5A"),
                    HatColor = Rgba.Hex("#3E9D5A"),
                },
                basic with
                {
                    Top = Palette.White,
                    Bottom = Rgba.Hex("#2E3A66"),
                    Accent = Rgba.Hex("#2E3A66"),
                    HatColor = Palette.Gold,
                },
            ],
            CharacterRole.Bartender =>
            [
                basic,
                basic with
                {
                    Top = Rgba.Hex("#7A2E3A"),
                    Accent = Rgba.Hex("#1F1B24"),
                },
                basic with
                {
                    Top = Rgba.Hex("#2A2530"),
                    Accent = Palette.Gold,
                },
            ],
            CharacterRole.Receptionist =>
            [
                basic,
                basic with
                {
                    Top = Rgba.Hex("#E86A4F"),
                    Accent = Rgba.Hex("#A8432F"),
                },
                basic with
                {
                    Top = Rgba.Hex("#2E2440"),
                    Accent = Palette.Gold,
                    Bottom = Rgba.Hex("#2E2440"),
                },
            ],
            _ => [basic],
        };
    }
}
