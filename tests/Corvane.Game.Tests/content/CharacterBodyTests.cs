/*
 * Checks the jointed character bodies: their joint tree, mesh quality, proportions, poses and
 * looks. The tests build a body with CharacterBody.Build from a CharacterLook, reach joints by
 * name through CharacterBody.Find, and turn or measure them in world space. WorldBounds does the
 * measuring, for a whole body or for one joint's mesh. The last test draws the whole cast for
 * people to look at. Each test makes its world before its entities, as these never name one.
 */
using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics;
using Corvane.Engine.Tests.Graphics.Preview;

namespace Corvane.Game.Tests.Content;

public sealed class CharacterBodyTests
{
    /// <summary>
    /// Taken from the enum, so a new role is put through the body tests without a change here.
    /// </summary>
    public static TheoryData<CharacterRole> Roles => new(Enum.GetValues<CharacterRole>());

    [Theory]
    [MemberData(nameof(Roles))]
    public void BodyHasTheNamedJointTreeAndSoundMeshes(CharacterRole role)
    {
        using var world = new World();
        var holder = new Entity("Holder");
        var root = CharacterBody.Build(holder, CharacterLook.For(role));
        Assert.Same(holder.Transform, root.Transform.Parent);
        // The root is a bare holder with one child, so moving the hips moves the whole figure.
        var hips = Assert.Single(root.Transform.Children);
        Assert.Equal("Hips", hips.Entity.Name);
        var triangles = 0;
        foreach (var (name, parent, _) in CharacterJoints.All)
        {
            var joint = CharacterBody.Find(root, name);
            Assert.NotNull(joint);
            // A joint listed without a parent must hang from the root itself, hence the fallback
            // to the root's name.
            Assert.Equal(parent ?? root.Name, joint.Transform.Parent?.Entity.Name);
            var mesh = joint.Get<MeshRenderer>()?.Mesh;
            Assert.NotNull(mesh);
            Assert.Equal(0, MeshChecks.InsideOutTriangles(mesh));
            Assert.Equal(0, MeshChecks.DegenerateTriangles(mesh));
            Assert.Equal(0, MeshChecks.BadNormals(mesh));
            // Summed over all joints, because the budget is per body: twenty bodies at the upper
            // limit of 2600 make 52,000 triangles.
            triangles += mesh.TriangleCount;
        }

        // A crowd of twenty stays well inside a view's budget.
        Assert.InRange(triangles, 800, 2600);
    }

    [Theory]
    [MemberData(nameof(Roles))]
    public void BodyIsAboutTwoAndAHalfHeadsTallAndStandsOnItsSoles(CharacterRole role)
    {
        using var world = new World();
        var dressed = CharacterBody.Build(new Entity("Dressed"), CharacterLook.For(role));
        // The soles must lie at height 0, since bodies are placed by setting their holder on the
        // floor.
        Assert.InRange(WorldBounds(dressed).Min.Y, -0.01f, 0.01f);
        // Measured bare, so that hats and hair do not count.
        var bare = CharacterLook.For(role) with
        {
            Hair = HairStyle.None,
            Hat = HatStyle.None,
        };
        var root = CharacterBody.Build(new Entity("Bare"), bare);
        var top = WorldBounds(root).Max.Y;
        // The Head joint sits at the chin, so its height splits the head from the rest.
        var chin = CharacterBody.Find(root, "Head")!.Transform.Position.Y;
        // Body height over head height: a figure 1.25 tall with its chin at 0.75 has a head of 0.5
        // and gives 2.5.
        Assert.InRange(top / (top - chin), 2.3f, 2.7f);
        // Hair and hat may add up to 0.6 above the bare crown but must never make the figure
        // shorter.
        Assert.InRange(WorldBounds(dressed).Max.Y, top, top + 0.6f);
    }

    [Fact]
    public void BendingTheKneeSwingsTheFootBackAndNoddingTipsTheFaceDown()
    {
        using var world = new World();
        var root = CharacterBody.Build(
            new Entity("Holder"),
            CharacterLook.For(CharacterRole.Guest)
        );
        var knee = CharacterBody.Find(root, "KneeL")!;
        var foot = CharacterBody.Find(root, "FootL")!;
        var head = CharacterBody.Find(root, "Head")!;
        // Copied before the bend; the foot hangs below the knee in the tree, so turning the knee
        // alone moves it.
        var footBefore = foot.Transform.Position;
        knee.Transform.LocalEulerAngles = new Vector3(60f, 0f, 0f);
        Assert.True(foot.Transform.Position.Z < footBefore.Z - 0.1f);
        Assert.True(foot.Transform.Position.Y > footBefore.Y + 0.05f);
        // Follows a point 0.5 above the neck. Tipped by 30 degrees it moves forward by 0.5 × sin
        // 30 = 0.25, well over the 0.1 asked for.
        var crownBefore = head.Transform.TransformPoint(new Vector3(0f, 0.5f, 0f));
        head.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        Assert.True(
            head.Transform.TransformPoint(new Vector3(0f, 0.5f, 0f)).Z > crownBefore.Z + 0.1f
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void BodySeatedAtACornerSeatRestsOnTheChairFacingTheTable(int level)
    {
        using var world = new World();
        var corner = Corvane.Content.Models.Scenes.FurnishedCorner.Build(world);
        // The corner holds tables of several kinds, so the level is told by the mesh. This works
        // only while Tables.Table hands out the same mesh object for the same level.
        var table = corner
            .Transform.Children.Select(c => c.Entity)
            .First(e =>
                e.Name.StartsWith("Table", StringComparison.Ordinal)
                && e.Get<MeshRenderer>()!.Mesh
                    == Corvane.Content.Models.Furniture.Tables.Table(level)
            );
        var seat = table.Transform.Find("Seat 0")!.Entity;
        // Built straight on the seat with no lift of its own, so the seat's transform alone must
        // bring the hips to the right height.
        var body = CharacterBody.Build(seat, CharacterLook.For(CharacterRole.Guest));
        foreach (var hip in (string[])["HipL", "HipR"])
            CharacterBody.Find(body, hip)!.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        foreach (var knee in (string[])["KneeL", "KneeR"])
            CharacterBody.Find(body, knee)!.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Only the pelvis mesh is measured. With the children included, the lowest point would be
        // the feet and not the part that rests on the chair.
        var pelvis = WorldBounds(CharacterBody.Find(body, "Hips")!, recurse: false);
        Assert.InRange(
            pelvis.Min.Y - Corvane.Content.Models.Furniture.Tables.SeatTop(level),
            -0.02f,
            0.02f
        );
        // The knees point at the table and the feet stay above the floor.
        var knee0 = CharacterBody.Find(body, "KneeL")!.Transform.Position;
        var hips = CharacterBody.Find(body, "Hips")!.Transform.Position;
        var toTable = table.Transform.Position - hips;
        // The dot product is positive only when the thigh points towards the table; a body seated
        // backwards would give a negative value.
        Assert.True(Vector3.Dot(knee0 - hips, toTable) > 0.1f);
        Assert.True(WorldBounds(CharacterBody.Find(body, "FootL")!, recurse: false).Min.Y > -0.01f);
    }

    [Fact]
    public void RolesLookApartAndEqualLooksShareMeshes()
    {
        var waiter = CharacterParts.MeshFor("Chest", CharacterLook.For(CharacterRole.Waiter));
        var again = CharacterParts.MeshFor("Chest", CharacterLook.For(CharacterRole.Waiter));
        // Equal looks must share one mesh object, not just equal shapes, so that a crowd does not
        // build the same part again and again.
        Assert.Same(waiter, again);
        var heads = Enum.GetValues<CharacterRole>()
            .Where(r => r != CharacterRole.Guest)
            .Select(r =>
                CharacterParts.MeshFor("Head", CharacterLook.For(r))!.TriangleCount
                + CharacterParts.MeshFor("Chest", CharacterLook.For(r))!.TriangleCount
            )
            .ToList();
        // Staff roles differ in hat or clothes, so no two share both head and chest geometry.
        Assert.Equal(heads.Count, heads.Distinct().Count());

        using var world = new World();
        var body = CharacterBody.Build(
            new Entity("Holder"),
            CharacterLook.For(CharacterRole.Guest)
        );
        var chef = CharacterLook.For(CharacterRole.Chef);
        // Dressing swaps the meshes on the joints of a living body, so a guest turns into a chef
        // without being built again.
        CharacterBody.Dress(body, chef);
        Assert.Same(
            CharacterParts.MeshFor("Head", chef),
            CharacterBody.Find(body, "Head")!.Get<MeshRenderer>()!.Mesh
        );
    }

    [Fact]
    public void CastOfCharactersPreview()
    {
        using var world = new World();
        var floor = new Entity("Floor");
        // The box is 0.1 thick and moved down by half of that, so its top lies at height 0, where
        // the soles stand.
        floor.Add(
            new MeshRenderer
            {
                Mesh = Corvane
                    .Engine.Graphics.Kit.Shapes.Box(new(12f, 0.1f, 5f), Rgba.Hex("#F4EEE4"))
                    .Translate(0f, -0.05f, 0f)
                    .ToMesh("floor"),
            }
        );
        var roles = Enum.GetValues<CharacterRole>();
        for (var i = 0; i < roles.Length; i++)
        {
            var spot = new Entity(roles[i].ToString());
            // Centres the row on x 0 whatever the number of roles: five would stand at -1.6, -0.8,
            // 0, 0.8 and 1.6.
            spot.Transform.LocalPosition = new Vector3(
                (i - (roles.Length - 1) / 2f) * 0.8f,
                0f,
                0f
            );
            // Bodies face along positive z, as the camera looks, so they are turned round to show
            // their faces.
            spot.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            CharacterBody.Build(spot, CharacterLook.For(roles[i], i));
        }

        for (var v = 0; v < 6; v++)
        {
            var spot = new Entity($"Guest {v}");
            spot.Transform.LocalPosition = new Vector3((v - 2.5f) * 0.8f, 0f, 1.4f);
            // Fans the six guests out from 145 to 215 degrees, 14 apart, so the picture shows them
            // from slightly different sides.
            spot.Transform.LocalEulerAngles = new Vector3(0f, 180f + (v - 2.5f) * 14f, 0f);
            // Starts at variant 1, so the six guests use variants 1 to 6.
            CharacterBody.Build(spot, CharacterLook.For(CharacterRole.Guest, v + 1));
        }

        var camera = PreviewStudio.AddCamera(
            new Vector3(0f, 0.8f, 0.6f),
            1.8f,
            pitch: 25f,
            yaw: 0f
        );
        var coverage = PreviewStudio.Shoot(world, "characters", 960, 540);
        Assert.True(coverage > 0.3f);
        Assert.NotNull(camera);
    }

    /// <summary>
    /// Joins the world boxes of the renderers under the root, or of the root's own when recurse is
    /// false, in which case it must have one. Each box is carried through its entity's world
    /// matrix, so poses and parents count.
    /// </summary>
    private static Bounds3 WorldBounds(Entity root, bool recurse = true)
    {
        Bounds3? bounds = null;
        foreach (
            var renderer in recurse
                ? root.GetAllInChildren<MeshRenderer>()
                : [root.Get<MeshRenderer>()!]
        )
        {
            var b = renderer.Mesh!.Bounds.Transformed(renderer.Entity.Transform.WorldMatrix);
            bounds = bounds is { } known ? known.Encapsulate(b) : b;
        }

        // With no renderer found there is nothing to join, and the result is a default box, not an
        // error.
        return bounds ?? default;
    }
}
