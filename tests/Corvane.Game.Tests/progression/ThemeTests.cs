/*
 * Checks how a ground controller applies a theme to the blocks under its entity. The data holds
 * two themes of the same type with different pieces, so the result shows which theme was used and
 * what happens to a piece it lacks.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Tests.Progression;

public sealed class ThemeTests
{
    /// <summary>
    /// Three vertices and one triangle are enough, because the test compares meshes by reference
    /// and never draws them.
    /// </summary>
    private static Mesh Quad(string name) =>
        new(
            name,
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Rgba.White, Rgba.White, Rgba.White],
            [0, 2, 1]
        );

    [Fact]
    public void FloorThemeUsesFirstThemeOfItsTypeAndLeavesMissingPiecesBareButColoured()
    {
        using var world = new World();
        var one = Quad("one");
        var stale = Quad("stale");
        var wood = new Material("wood", Rgba.Hex("#C89F73"));
        var data = new GroundData
        {
            Maps =
            [
                new MapGroundData
                {
                    Type = GroundType.Sea_Wood,
                    Material = wood,
                    Grounds = [new GroundDataType { Piece = PieceType.One, Mesh = one }],
                },
                new MapGroundData
                {
                    Type = GroundType.Sea_Wood,
                    Grounds = [new GroundDataType { Piece = PieceType.Two, Mesh = stale }],
                },
            ],
        };
        var root = new Entity("floor");
        var controller = root.Add(
            new GroundController { AssetData = data, Type = GroundType.Sea_Wood }
        );
        var single = Block(root, PieceType.One, one);
        var pair = Block(root, PieceType.Two, stale);
        // Starts without a mesh and is inactive before the theme loads. The theme does have a mesh
        // for piece One, so a mesh still null afterwards shows that the inactive block was passed
        // over.
        var hidden = Block(root, PieceType.One, null);
        hidden.Entity.SetActive(false);

        controller.LoadTheme();

        Assert.Same(one, single._meshRenderer.Mesh);
        // The block began with the stale mesh, which the second theme also offers. Null therefore
        // proves both that the old mesh was cleared and that the second theme was not searched.
        Assert.Null(pair._meshRenderer.Mesh);
        Assert.Equal(wood.Tint, pair._meshRenderer.Tint);
        Assert.Null(hidden._meshRenderer.Mesh);
    }

    private static GroundBlock Block(Entity parent, PieceType piece, Mesh? mesh)
    {
        var entity = new Entity($"block {piece}", parent);
        var renderer = entity.Add(new MeshRenderer { Mesh = mesh });
        return entity.Add(new GroundBlock { _pieceType = piece, _meshRenderer = renderer });
    }
}
