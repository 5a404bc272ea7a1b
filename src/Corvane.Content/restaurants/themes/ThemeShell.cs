/*
 * Turns a plan and its theme into entities under one root: floors first, then walls and door, then
 * the street. Floor and wall pieces are made without a mesh, carrying only their kind and a
 * renderer; a controller added to their holder afterwards is given the ThemeKit data and told to
 * load the theme. The low walls and the street depend on the room's size, so they are merged into
 * meshes made for this plan. The room has its front left corner at the origin, with x running
 * along the front and z towards the back wall. Theme names are parsed here without a check of
 * their own, so PlanTheme.Check should have passed before.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Street;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Restaurants.Themes;

/// <summary>
/// Builds the room of a themed plan: each floor zone laid with the pieces of its floor theme, the back and right walls
/// as blocks of the wall theme, the low front walls and the door in the theme's colours, and the restaurant's street.
/// The themes are applied here, once, as the scene is built.
/// </summary>
public static class ThemeShell
{
    /// <summary>
    /// Shared with ThemeKit so that the spacing of the blocks equals the length their meshes are
    /// built to.
    /// </summary>
    private const float Segment = ThemeKit.Segment;

    private static readonly Rgba Sand = Rgba.Hex("#F2D28C");
    private static readonly Rgba Sea = Rgba.Hex("#5FC3E8");
    private static readonly Rgba SeaDeep = Rgba.Hex("#3FA9D6");
    private static readonly Rgba Foam = Rgba.Hex("#E9F8FF");
    private static readonly Rgba Meadow = Rgba.Hex("#A9D98A");
    private static readonly Rgba Snow = Rgba.Hex("#DCEBD0");
    private static readonly Rgba Boardwalk = Rgba.Hex("#C9A27A");
    private static readonly Rgba Pier = Rgba.Hex("#A58463");

    /// <summary>Builds the floors, walls, door and street of a plan under its theme.</summary>
    public static void Build(Entity root, RestaurantPlan plan, PlanTheme theme)
    {
        for (var i = 0; i < plan.Zones.Count; i++)
            Floor(root, plan.Zones[i], theme.GroundOf(plan.Zones[i]), i);
        Walls(root, plan, theme.WallType);
        Street(root, plan, theme.Street);
    }

    // Two-metre squares where they fit, two-by-one strips along the far edges and single metres in the corner.
    private static void Floor(Entity root, FloorZone zone, GroundType type, int index)
    {
        var holder = new Entity($"Floor {index}", root);
        holder.Transform.LocalPosition = new Vector3(zone.X, 0f, zone.Z);
        // Rounded, not cut, because the plan's check lets a size be off by just under a
        // millimetre: 4.9995 has to count as 5 metres, not 4.
        var width = (int)MathF.Round(zone.Width);
        var depth = (int)MathF.Round(zone.Depth);
        // A zone of 5 by 3 gets two Four pieces and two One pieces in the first pass (z = 0), then
        // two Two pieces and a One in the second (z = 2): 8 + 2 + 4 + 1 = 15 square metres. A zone
        // with no width or depth gets no pieces.
        for (var z = 0; z < depth; z += 2)
        {
            for (var x = 0; x < width; x += 2)
            {
                var wide = x + 2 <= width;
                var deep = z + 2 <= depth;
                if (wide && deep)
                    Piece(holder, PieceType.Four, x, z);
                else if (wide)
                    Piece(holder, PieceType.Two, x, z);
                else
                {
                    // A Two piece is two metres along x and is not turned here, so a strip one
                    // metre wide that runs along z is filled with two single pieces.
                    Piece(holder, PieceType.One, x, z);
                    if (deep)
                        Piece(holder, PieceType.One, x, z + 1);
                }
            }
        }

        // Comes after the loops, so that all the zone's pieces are already under the holder when
        // the theme is loaded.
        holder.Add(new GroundController { Type = type, AssetData = ThemeKit.Grounds }).LoadTheme();
    }

    private static void Piece(Entity holder, PieceType piece, float x, float z)
    {
        var block = new Entity($"{piece} piece", holder);
        block.Transform.LocalPosition = new Vector3(x, 0f, z);
        var renderer = block.Add(new MeshRenderer { CastsShadow = false });
        block.Add(new GroundBlock { _pieceType = piece, _meshRenderer = renderer });
        block.Add(new TileBlock());
    }

    private static void Walls(Entity root, RestaurantPlan plan, WallType type)
    {
        var holder = new Entity("Walls", root);
        // Counts on from the back wall into the right wall, so the turn of pictures does not
        // restart at the corner. Kind adds the count modulo 3 to Wall_2, which needs Wall_2,
        // Wall_3 and Wall_4 to have consecutive values in DoorType.
        var pictures = 0;
        for (var i = 0; i < plan.BackWall.Count; i++)
            WallPiece(holder, Kind(plan.BackWall[i], ref pictures), At(i * Segment, plan.Depth));
        // Starts at the back corner and comes forward: a yaw of 90 degrees turns a block's length
        // from +x to -z.
        for (var i = 0; i < plan.RightWall.Count; i++)
            WallPiece(
                holder,
                Kind(plan.RightWall[i], ref pictures),
                At(plan.Width, plan.Depth - i * Segment, 90f)
            );
        WallPiece(holder, DoorType.Door, At(plan.DoorX, -0.1f));
        holder.Add(new WallController { Type = type, AssetData = ThemeKit.Walls }).LoadTheme();

        // The low walls on the camera's side are cut to the room, so they are shaped here in the theme's colours.
        var colours = ThemeKit.ColoursOf(type);
        var halfDoor = Entrance.OpeningWidth / 2f;
        // Each low wall runs from its start point along its turned x axis: 180 degrees leads left
        // along the front, 270 leads back along the left side. The two front pieces leave the
        // door's opening free. In a room 10 wide with the door at 4 and, say, an opening of 2,
        // they cover 10 to 5 and 3 to 0.
        var low = new MeshBuilder()
            .Add(Models.Building.Walls.CornerPost(), At(plan.Width + 0.1f, plan.Depth + 0.1f))
            .Add(
                Models.Building.Walls.Low(plan.Width - plan.DoorX - halfDoor, colours),
                At(plan.Width, 0f, 180f)
            )
            .Add(
                Models.Building.Walls.Low(plan.DoorX - halfDoor, colours),
                At(plan.DoorX - halfDoor, 0f, 180f)
            )
            .Add(Models.Building.Walls.Low(plan.Depth, colours), At(0f, 0f, 270f))
            .Add(
                Models.Building.Walls.CornerPost(Models.Building.Walls.LowHeight),
                At(-0.1f, -0.1f)
            )
            .Add(
                Models.Building.Walls.CornerPost(Models.Building.Walls.LowHeight),
                At(plan.Width + 0.1f, -0.1f)
            );
        Static(root, "Low walls", low.ToMesh($"{plan.Scene} low walls"), true);
    }

    // Pictures take the three pictured blocks in turn, so that neighbouring pictures differ.
    private static DoorType Kind(string feature, ref int pictures) =>
        feature switch
        {
            nameof(WallFeature.Window) => DoorType.Window,
            nameof(WallFeature.Picture) => (DoorType)((int)DoorType.Wall_2 + pictures++ % 3),
            _ => DoorType.Wall_1,
        };

    private static void WallPiece(Entity holder, DoorType kind, Matrix4x4 at)
    {
        var block = new Entity($"{kind} block", holder);
        // At combines only a turn and a move, so the scale and the success flag can be dropped.
        Matrix4x4.Decompose(at, out _, out var rotation, out var position);
        block.Transform.LocalPosition = position;
        block.Transform.LocalRotation = rotation;
        var renderer = block.Add(new MeshRenderer { CastsShadow = true });
        block.Add(new WallBlock { _doorType = kind, _meshRenderer = renderer });
    }

    private static void Street(Entity root, RestaurantPlan plan, string street)
    {
        var length = plan.Width + 12f;
        // Pavements take whole metres, so a fraction of the width is cut here while length keeps
        // it: a width of 9.5 gives 21 and 21.5. Starting at x = -6, the street reaches about six
        // metres past the room on both sides.
        var across = (int)plan.Width + 12;
        // The ground lies lowest, at -0.3. Water and snow are placed a little higher, so they
        // cover it where they overlap instead of flickering against it.
        var centre = new Vector3(plan.Width / 2f, -0.3f, plan.Depth / 2f);
        var mesh = new MeshBuilder();
        switch (street)
        {
            case "Beach":
                mesh.Add(Floors.Planks(length, 3f, Boardwalk), At(-6f, -3f));
                mesh.Add(Shapes.Box(new Vector3(80f, 0.1f, 80f), Sand).Translate(centre));
                mesh.Add(
                    Shapes
                        .Box(new Vector3(80f, 0.1f, 30f), Sea)
                        .Translate(plan.Width / 2f, -0.22f, -26f)
                );
                // The sea's near edge is at -26 + 15 = -11; the foam spans -11.8 to -10.6 and sits
                // 0.02 higher, so it hides that edge.
                mesh.Add(
                    Shapes
                        .Box(new Vector3(80f, 0.1f, 1.2f), Foam)
                        .Translate(plan.Width / 2f, -0.2f, -11.2f)
                );
                break;
            case "Harbor":
                mesh.Add(StreetModels.Pavement(across, 3), At(-6f, -3f));
                mesh.Add(Floors.Planks(length, 4f, Pier), At(-6f, -7f));
                mesh.Add(Shapes.Box(new Vector3(80f, 0.1f, 80f), Meadow).Translate(centre));
                // Reaches to -22.2 + 15 = -7.2, just short of the pier's outer edge at -7.
                mesh.Add(
                    Shapes
                        .Box(new Vector3(80f, 0.1f, 30f), SeaDeep)
                        .Translate(plan.Width / 2f, -0.22f, -22.2f)
                );
                break;
            case "Mountain":
                mesh.Add(StreetModels.Pavement(across, 3), At(-6f, -3f));
                mesh.Add(StreetModels.Road(length, 4f), At(-6f, -7f));
                mesh.Add(StreetModels.Pavement(across, 2), At(-6f, -9f));
                mesh.Add(Shapes.Box(new Vector3(80f, 0.1f, 80f), Meadow).Translate(centre));
                mesh.Add(
                    Shapes
                        .Box(new Vector3(80f, 0.1f, 20f), Snow)
                        .Translate(plan.Width / 2f, -0.25f, -20f)
                );
                break;
            // "City" has no case of its own and lands here, as would any name not listed above.
            default:
                mesh.Add(StreetModels.Pavement(across, 3), At(-6f, -3f));
                mesh.Add(StreetModels.Road(length, 4f), At(-6f, -7f));
                mesh.Add(StreetModels.Pavement(across, 2), At(-6f, -9f));
                mesh.Add(Shapes.Box(new Vector3(80f, 0.1f, 80f), Palette.Grass).Translate(centre));
                break;
        }

        Static(root, "Street", mesh.ToMesh($"{plan.Scene} street"), false);
    }

    /// <summary>
    /// The turn stands before the move, so a piece turns about its own origin and not the room's.
    /// At(10, 8, 90) takes the point (2, 0, 0) to (10, 0, 6).
    /// </summary>
    private static Matrix4x4 At(float x, float z, float yaw = 0f) =>
        Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, 0f, z);

    private static void Static(Entity root, string name, Mesh mesh, bool castsShadow) =>
        new Entity(name, root).Add(new MeshRenderer { Mesh = mesh, CastsShadow = castsShadow });
}
