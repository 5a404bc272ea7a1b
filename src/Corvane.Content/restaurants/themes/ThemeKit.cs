using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Building;
using Corvane.Engine.Graphics;

namespace Corvane.Content.Restaurants.Themes;

/// <summary>
/// The floor and wall themes restaurants are laid with. A floor theme has a mesh for each floor piece (one metre,
/// two by one, two by two); a wall theme a mesh for each wall block (four plain or pictured segments, a window, the
/// door and the low front wall). Colours stay calm and light, as a floor and a wall should.
/// </summary>
public static class ThemeKit
{
    /// <summary>Edge of one floor tile piece, in metres.</summary>
    public const float Tile = 1f;

    /// <summary>Length of one wall block, in metres.</summary>
    public const float Segment = 2f;

    private static readonly Lazy<GroundData> s_grounds = new(BuildGrounds);
    private static readonly Lazy<WallData> s_walls = new(BuildWalls);

    /// <summary>How each floor theme is made: tiles in two colours, or planks of one wood.</summary>
    private static readonly Dictionary<
        GroundType,
        (bool Planks, Rgba Light, Rgba Dark)
    > s_floorLooks = new()
    {
        [GroundType.Yellow_Caro] = (false, Rgba.Hex("#FFF4D6"), Rgba.Hex("#F6CD6A")),
        [GroundType.Pink] = (false, Rgba.Hex("#FFF0EE"), Rgba.Hex("#F4B6B8")),
        [GroundType.Purple] = (false, Rgba.Hex("#F4EEFB"), Rgba.Hex("#C7B4E6")),
        [GroundType.Blue_1] = (false, Rgba.Hex("#F2F8FF"), Rgba.Hex("#8FB8E8")),
        [GroundType.Blue_2] = (true, Rgba.Hex("#A9C9DE"), Rgba.Hex("#A9C9DE")),
        [GroundType.Sea_Sand] = (false, Rgba.Hex("#F7E8C8"), Rgba.Hex("#E9D2A2")),
        [GroundType.Sea_Wood] = (true, Rgba.Hex("#D8C2A0"), Rgba.Hex("#D8C2A0")),
    };

    /// <summary>The colours of each wall theme: upper wall, panelled band, trim, skirting.</summary>
    private static readonly Dictionary<WallType, WallColors> s_wallColours = new()
    {
        [WallType.Red] = new(
            Rgba.Hex("#FFF1DF"),
            Rgba.Hex("#D9564A"),
            Rgba.Hex("#FFFFFF"),
            Rgba.Hex("#6E3B2A")
        ),
        [WallType.White] = new(
            Rgba.Hex("#FBF8F2"),
            Rgba.Hex("#A8744E"),
            Rgba.Hex("#F3E6D2"),
            Rgba.Hex("#5C3A26")
        ),
        [WallType.Sea_1] = new(
            Rgba.Hex("#EAFBF8"),
            Rgba.Hex("#4CC3B5"),
            Rgba.Hex("#FFFFFF"),
            Rgba.Hex("#2F8F86")
        ),
        [WallType.Sea_2] = new(
            Rgba.Hex("#FFF5EA"),
            Rgba.Hex("#F29A7E"),
            Rgba.Hex("#FFFFFF"),
            Rgba.Hex("#B8654D")
        ),
        [WallType.Sea_3] = new(
            Rgba.Hex("#F1F6FB"),
            Rgba.Hex("#2F5D8C"),
            Rgba.Hex("#FFFFFF"),
            Rgba.Hex("#1E3C5C")
        ),
    };

    /// <summary>The awning stripes over each wall theme's door.</summary>
    private static readonly Dictionary<WallType, (Rgba A, Rgba B)> s_awnings = new()
    {
        [WallType.Red] = (Palette.Red, Palette.White),
        [WallType.White] = (Rgba.Hex("#5E7D4A"), Rgba.Hex("#F3E6D2")),
        [WallType.Sea_1] = (Rgba.Hex("#3FCFC0"), Palette.White),
        [WallType.Sea_2] = (Rgba.Hex("#FF8A3D"), Palette.White),
        [WallType.Sea_3] = (Rgba.Hex("#2F5D8C"), Palette.White),
    };

    /// <summary>Every floor theme.</summary>
    public static GroundData Grounds => s_grounds.Value;

    /// <summary>Every wall theme.</summary>
    public static WallData Walls => s_walls.Value;

    /// <summary>The wall colours of a theme, for the parts of the room that are not blocks.</summary>
    public static WallColors ColoursOf(WallType type) => s_wallColours[type];

    /// <summary>The floor area of a piece kind, in metres along x and z.</summary>
    public static Vector2 SizeOf(PieceType piece) =>
        piece switch
        {
            PieceType.One => new(Tile, Tile),
            PieceType.Two => new(Tile * 2f, Tile),
            _ => new(Tile * 2f, Tile * 2f),
        };

    private static GroundData BuildGrounds()
    {
        var data = new GroundData();
        foreach (var (type, look) in s_floorLooks)
        {
            var theme = new MapGroundData
            {
                Type = type,
                Material = new Material($"Floor {type}", Rgba.White),
            };
            foreach (var piece in Enum.GetValues<PieceType>())
            {
                var size = SizeOf(piece);
                var mesh = look.Planks
                    ? Floors.Planks(size.X, size.Y, look.Light)
                    : Floors.Tiles(
                        (int)(size.X / 0.5f),
                        (int)(size.Y / 0.5f),
                        0.5f,
                        look.Light,
                        look.Dark
                    );
                theme.Grounds.Add(new GroundDataType { Piece = piece, Mesh = mesh });
            }

            data.Maps.Add(theme);
        }

        return data;
    }

    private static WallData BuildWalls()
    {
        var data = new WallData();
        foreach (var (type, colours) in s_wallColours)
        {
            var awning = s_awnings[type];
            var theme = new MapWallData
            {
                Type = type,
                Material = new Material($"Wall {type}", Rgba.White),
            };
            theme.Walls.Add(
                Block(
                    DoorType.Wall_1,
                    Models.Building.Walls.Segment(Segment, WallFeature.Plain, 0, colours)
                )
            );
            theme.Walls.Add(
                Block(
                    DoorType.Wall_2,
                    Models.Building.Walls.Segment(Segment, WallFeature.Picture, 0, colours)
                )
            );
            theme.Walls.Add(
                Block(
                    DoorType.Wall_3,
                    Models.Building.Walls.Segment(Segment, WallFeature.Picture, 1, colours)
                )
            );
            theme.Walls.Add(
                Block(
                    DoorType.Wall_4,
                    Models.Building.Walls.Segment(Segment, WallFeature.Picture, 2, colours)
                )
            );
            theme.Walls.Add(
                Block(
                    DoorType.Window,
                    Models.Building.Walls.Segment(Segment, WallFeature.Window, 0, colours)
                )
            );
            theme.Walls.Add(Block(DoorType.Door, Entrance.Door(awning.A, awning.B)));
            theme.Walls.Add(Block(DoorType.DoorLow, Models.Building.Walls.Low(Segment, colours)));
            data.Maps.Add(theme);
        }

        return data;
    }

    private static WallDataType Block(DoorType kind, Mesh mesh) =>
        new() { DoorType = kind, Mesh = mesh };
}
