/*
 * Checks the generated meshes of the game: geometry, triangle budgets, caching, colours and how
 * they look when rendered. The Models table pairs a name with a builder and a budget; it feeds
 * both the soundness theory and the preview sheets. Other tests go through the builders or
 * ModelCatalog directly. The scene tests create a World, fill it with mesh entities, and use the
 * share of the picture that PreviewStudio.Shoot reports as covered.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Cash;
using Corvane.Content.Models.Food;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Models.Scenes;
using Corvane.Content.Models.Street;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics;
using Corvane.Engine.Tests.Graphics.Preview;

namespace Corvane.Game.Tests.Content;

/// <summary>
/// A row added to the Models table is picked up by the soundness theory and, unless its key is one
/// of the four flat surfaces left out there, by a preview sheet too. The table holds delegates, so
/// no mesh is built until a test calls Make.
/// </summary>
public sealed class ModelTests
{
    /// <summary>Every model with the most triangles it may have.</summary>
    private static readonly Dictionary<string, (Func<Mesh> Make, int Budget)> Models = new()
    {
        ["table 1"] = (() => Tables.Table(1), 800),
        ["table 2"] = (() => Tables.Table(2), 1200),
        ["table 3"] = (() => Tables.Table(3), 1500),
        ["chair 1"] = (() => Tables.Chair(1), 900),
        ["chair 2"] = (() => Tables.Chair(2), 1200),
        ["chair 3"] = (() => Tables.Chair(3), 1500),
        ["counter"] = (() => Kitchen.Counter(1.4f, 1), 1200),
        ["counter 3"] = (() => Kitchen.Counter(1.4f, 3), 1500),
        ["stove 1"] = (() => Kitchen.Stove(1), 2500),
        ["stove 3"] = (() => Kitchen.Stove(3), 3000),
        ["food shelf"] = (() => Kitchen.FoodShelf(3, 1), 2000),
        ["food shelf 3"] = (() => Kitchen.FoodShelf(3, 3), 2500),
        ["reception desk 1"] = (() => Reception.Desk(1), 2000),
        ["reception desk 3"] = (() => Reception.Desk(3), 3000),
        ["queue post"] = (() => Reception.QueuePost(), 400),
        ["queue rope"] = (() => Reception.QueueRope(1f), 300),
        ["plant 0"] = (() => Decor.Plant(0), 800),
        ["plant 1"] = (() => Decor.Plant(1), 800),
        ["plant 2"] = (() => Decor.Plant(2), 600),
        ["floor lamp"] = (() => Decor.FloorLamp(), 600),
        ["wall lamp"] = (() => Decor.WallLamp(), 400),
        ["wall"] = (() => Walls.Segment(2f), 800),
        ["wall with window"] = (() => Walls.Segment(2f, WallFeature.Window), 1200),
        ["wall with picture"] = (() => Walls.Segment(2f, WallFeature.Picture), 1000),
        ["low wall"] = (() => Walls.Low(3f), 800),
        ["tiles"] = (() => Floors.Tiles(4, 4), 200),
        ["planks"] = (() => Floors.Planks(4f, 4f), 600),
        ["entrance"] = (
            () =>
                Entrance.Door(
                    Corvane.Content.Models.Palette.Red,
                    Corvane.Content.Models.Palette.White
                ),
            3000
        ),
        ["pavement"] = (() => StreetModels.Pavement(4, 2), 200),
        ["road"] = (() => StreetModels.Road(8f), 200),
        ["tree"] = (() => StreetModels.Tree(0), 600),
        ["street lamp"] = (() => StreetModels.Lamp(), 400),
        ["hedge"] = (() => StreetModels.Hedge(2f), 600),
        ["bill"] = (() => CashModels.Bill(), 300),
        ["cash pile"] = (() => CashModels.Pile(20), 5000),
        ["burger"] = (() => Foods.Get("burger"), 900),
        ["pizza"] = (() => Foods.Get("pizza"), 1200),
        ["steak"] = (() => Foods.Get("steak"), 800),
        ["fries"] = (() => Foods.Get("fries"), 400),
        ["coffee"] = (() => Foods.Get("coffee"), 600),
        ["soda"] = (() => Foods.Get("soda"), 300),
        ["wine"] = (() => Foods.Get("wine"), 400),
        ["wine glass"] = (() => Foods.Get("wineglass"), 300),
        ["paper"] = (() => Foods.Get("paper"), 500),
        ["table 1 round"] = (() => Tables.Table(1, 1), 800),
        ["table 1 painted"] = (() => Tables.Table(1, 2), 800),
        ["table 2 blue"] = (() => Tables.Table(2, 1), 1200),
        ["table 2 plain cloth"] = (() => Tables.Table(2, 2), 1200),
        ["table 3 round"] = (() => Tables.Table(3, 1), 1500),
        ["table 3 marble"] = (() => Tables.Table(3, 2), 1500),
        ["chair 3 teal"] = (() => Tables.Chair(3, 1), 1500),
        ["chair 3 cream"] = (() => Tables.Chair(3, 2), 1500),
        ["chef station 1"] = (() => KitchenStations.Station(1), 3500),
        ["chef station 3"] = (() => KitchenStations.Station(3), 4500),
        ["trash bin"] = (() => KitchenStations.TrashBin(), 400),
        ["queue lane"] = (() => Reception.QueueLane(3.3f), 3000),
        ["vip sofa 1"] = (() => VipRoom.Sofa(1), 1200),
        ["vip sofa 3"] = (() => VipRoom.Sofa(3), 1800),
        ["vip table 1"] = (() => VipRoom.Table(1), 1200),
        ["vip table 3"] = (() => VipRoom.Table(3), 1800),
        ["vip partition 1"] = (() => VipRoom.Partition(2.5f, 1), 600),
        ["vip partition 3"] = (() => VipRoom.Partition(2.5f, 3), 900),
        ["vip sign"] = (() => VipRoom.Sign(), 400),
        ["vip rug"] = (() => VipRoom.Rug(2), 200),
        ["wine bar 1"] = (() => WineBar.Counter(2.4f, 1), 1500),
        ["wine bar 2"] = (() => WineBar.Counter(2.4f, 2), 2500),
        ["bar stool"] = (() => WineBar.Stool(2), 500),
        ["wine rack 1"] = (() => WineBar.Rack(1), 2500),
        ["wine rack 2"] = (() => WineBar.Rack(2), 3000),
        ["wine barrel"] = (() => WineBar.Barrel(), 1000),
        ["hr desk 1"] = (() => Office.HrDesk(1), 2500),
        ["hr desk 2"] = (() => Office.HrDesk(2), 3000),
        ["waiter station"] = (() => Office.WaiterStation(), 1400),
        ["cleaning cart"] = (() => Office.CleaningCart(), 1000),
        ["plot"] = (() => Plots.Outline(2f, 1.5f), 300),
        ["scooter"] = (() => StreetModels.Scooter(), 1200),
        ["bench"] = (() => StreetModels.Bench(), 500),
        ["barrier"] = (() => Plots.Barrier(2f), 400),
        ["menu board"] = (() => Decor.MenuBoard(), 1200),
        ["wall in other colours"] = (
            () =>
                Walls.Segment(
                    2f,
                    WallFeature.Window,
                    0,
                    new WallColors(
                        Rgba.Hex("#E3F1EC"),
                        Rgba.Hex("#4E8F83"),
                        Rgba.Hex("#FFFFFF"),
                        Rgba.Hex("#2F5D55")
                    )
                ),
            1200
        ),
    };

    /// <summary>
    /// Only the names travel as theory data; the test looks up the builder and budget again by
    /// name, which gives each model its own readable test case.
    /// </summary>
    public static TheoryData<string> ModelNames => new(Models.Keys);

    [Theory]
    [MemberData(nameof(ModelNames))]
    public void ModelIsSoundAndWithinItsBudget(string name)
    {
        var (make, budget) = Models[name];
        var mesh = make();
        // Both ends are inclusive: an empty mesh fails at the lower end, and a mesh of exactly the
        // budget still passes.
        Assert.InRange(mesh.TriangleCount, 1, budget);
        Assert.Equal(0, MeshChecks.InsideOutTriangles(mesh));
        Assert.Equal(0, MeshChecks.DegenerateTriangles(mesh));
        Assert.Equal(0, MeshChecks.BadNormals(mesh));
        // A second call must return the very same object, so builders have to cache their result.
        // An equal but newly built mesh fails here.
        Assert.Same(mesh, make());
    }

    [Fact]
    public void UpgradeLevelsAddDetailAndDishKeysAreChecked()
    {
        // Triangle counts must grow strictly from level to level for tables. For chairs only the
        // first and third levels are compared, so the second is free to lie anywhere.
        Assert.True(Tables.Table(1).TriangleCount < Tables.Table(2).TriangleCount);
        Assert.True(Tables.Table(2).TriangleCount < Tables.Table(3).TriangleCount);
        Assert.True(Tables.Chair(1).TriangleCount < Tables.Chair(3).TriangleCount);
        // Every level's choices are distinct models, so neighbouring rows never share one.
        var choices = Enumerable
            .Range(1, Tables.MaxLevel)
            .SelectMany(level =>
                Enumerable.Range(0, Tables.Options).Select(option => Tables.Table(level, option))
            )
            .ToList();
        // Compares the count with and without duplicates: if two of nine choices were one shared
        // mesh, Distinct would leave eight. The next check does the same for mesh names, so two
        // separate meshes under one name fail as well.
        Assert.Equal(choices.Count, choices.Distinct().Count());
        Assert.Equal(choices.Count, choices.Select(m => m.Name).Distinct().Count());
        // A level above the highest falls back to the top model instead of throwing, and shares
        // its cached mesh.
        Assert.Same(Tables.Table(3), Tables.Table(9));
        // An unknown dish must throw, and the message must name the key that was asked for.
        var refused = Assert.Throws<ArgumentException>(() => Foods.Get("gravel"));
        Assert.Contains("gravel", refused.Message);
    }

    [Fact]
    public void EveryCatalogKeyBuildsASoundModelAndUnknownKeysAreRefused()
    {
        // The two known keys guard the loop below, which would pass without checking anything if
        // the catalogue were empty.
        Assert.Contains("table_3_2", ModelCatalog.Keys);
        Assert.Contains("food_burger", ModelCatalog.Keys);
        foreach (var key in ModelCatalog.Keys)
        {
            var mesh = ModelCatalog.Get(key);
            // The catalogue has one common ceiling instead of a budget per model: 4999 triangles
            // pass and 5000 do not. The key is the failure message, since the loop runs as a
            // single test.
            Assert.True(mesh.TriangleCount is > 0 and < 5000, key);
            Assert.True(
                MeshChecks.DegenerateTriangles(mesh) + MeshChecks.InsideOutTriangles(mesh) == 0,
                key
            );
        }

        // Here a level that is too high is refused, unlike in Tables.Table, which falls back to
        // its top level. Has and Get must agree on the answer.
        Assert.False(ModelCatalog.Has("table_4_0"));
        var refused = Assert.Throws<KeyNotFoundException>(() => ModelCatalog.Get("table_4_0"));
        Assert.Contains("table_4_0", refused.Message);
    }

    [Fact]
    public void CashIsAlwaysTheOneGreen()
    {
        var bill = CashModels.Bill();
        var areaByColor = new Dictionary<Rgba, float>();
        // Three consecutive indices form one triangle, so the loop moves on by three.
        for (var t = 0; t < bill.Indices.Length; t += 3)
        {
            var (a, b, c) = (
                bill.Positions[bill.Indices[t]],
                bill.Positions[bill.Indices[t + 1]],
                bill.Positions[bill.Indices[t + 2]]
            );
            // The whole triangle is credited to the colour of its first corner; the other two
            // corners' colours are not looked at.
            var color = bill.Colors[bill.Indices[t]];
            // Half the length of the cross product of two edges is the triangle's area:
            // perpendicular edges of 1 and 2 give 2 * 0.5 = 1. A colour met for the first time
            // starts from 0.
            areaByColor[color] =
                areaByColor.GetValueOrDefault(color) + Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }

        // The winner is chosen by area and not by triangle count, so a detailed print made of many
        // small triangles cannot outweigh the broad face of the bill.
        var dominant = areaByColor.MaxBy(pair => pair.Value).Key;
        Assert.Equal(Rgba.Hex("#4CC94A"), dominant);
    }

    [Fact]
    public void CornerIsFurnishedWithinItsTriangleBudgetAndFillsTheView()
    {
        using var world = new World();
        var root = FurnishedCorner.Build(world);
        var renderers = root.GetAllInChildren<MeshRenderer>();
        // Counts what is drawn: a mesh shared by several renderers is added once for each of them.
        var triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
        var coverage = PreviewStudio.Shoot(world, "corner", 540, 960);
        // The count is written before the budget is asserted, so the figure is at hand even when
        // the assertion fails. Without a preview folder nothing is written.
        if (PreviewStudio.Folder is { } folder)
            File.WriteAllText(Path.Combine(folder, "corner-triangles.txt"), $"{triangles}");
        Assert.InRange(triangles, 10000, 40000);
        foreach (var renderer in renderers)
        {
            Assert.Equal(0, MeshChecks.DegenerateTriangles(renderer.Mesh!));
            Assert.Equal(0, MeshChecks.InsideOutTriangles(renderer.Mesh!));
        }

        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.True(camera.Orthographic);
        var pitch = camera.Transform.EulerAngles.X;
        Assert.InRange(pitch, 44f, 56f);
        // Only direct children of the root are counted, by a case-sensitive name prefix, so
        // renaming a table entity or nesting it deeper changes the result.
        Assert.Equal(
            3,
            root.Transform.Children.Count(c =>
                c.Entity.Name.StartsWith("Table", StringComparison.Ordinal)
            )
        );
        // No view shows the void: the ground reaches every edge.
        Assert.True(coverage > 0.97f, $"the picture shows the void in {1f - coverage:P0}");

        // Closer, at about the zoom of play, where faces and table tops must read.
        camera.OrthographicSize = 2.6f;
        // Backing off 30 units along the view direction puts the point (3.6, 0.8, 2.2) in the
        // middle of the picture. The camera is orthographic, so this distance does not change the
        // size of things; OrthographicSize alone sets the zoom.
        camera.Transform.Position = new Vector3(3.6f, 0.8f, 2.2f) - camera.Transform.Forward * 30f;
        Assert.True(PreviewStudio.Shoot(world, "corner-closeup", 960, 720) > 0.99f);
    }

    /// <summary>
    /// Lays the models out in a grid, scaled to a common size, and renders them as one picture. The
    /// food flag splits the Models table in two: dishes on one sheet, everything else on the other.
    /// </summary>
    [Theory]
    [InlineData("models-furniture", false, 6, 96)]
    [InlineData("models-food", true, 4, 48)]
    public void ModelSheetPreview(string picture, bool food, int columns, int cellPixels)
    {
        using var world = new World();
        // Spaces are removed before asking Foods, because the table says "wine glass" where the
        // dish key is "wineglass". The four flat ground surfaces are left out of both sheets.
        var sheet = Models
            .Where(m =>
                m.Key is not ("tiles" or "planks" or "pavement" or "road")
                && Foods.Has(m.Key.Replace(" ", "")) == food
            )
            .ToList();
        // Rounds up so that a last, partly filled row counts: 9 models in 4 columns give (9 + 3) /
        // 4 = 3 rows.
        var rows = (sheet.Count + columns - 1) / columns;
        const float cell = 2.4f;
        for (var i = 0; i < sheet.Count; i++)
        {
            var mesh = sheet[i].Value.Make();
            var entity = new Entity(sheet[i].Key);
            // Scales the longest side to 1.9, which leaves a gap of at least 0.5 in a cell of 2.4.
            // A model 3.8 long gets a factor of 0.5.
            var fit =
                1.9f
                / MathF.Max(mesh.Bounds.Size.X, MathF.Max(mesh.Bounds.Size.Y, mesh.Bounds.Size.Z));
            // The centre is scaled as well, because the entity's scale also shrinks the mesh's
            // offset from its own origin.
            var center = mesh.Bounds.Center * fit;
            // Centres the model on its cell in X and Z and sets its lowest point on height 0. With
            // 4 columns, index 5 lands in column 1 of row 1, at X = 2.4 and Z = -2.4; later rows
            // lie further towards negative Z.
            entity.Transform.LocalPosition = new Vector3(
                i % columns * cell - center.X,
                -mesh.Bounds.Min.Y * fit,
                -(i / columns) * cell - center.Z
            );
            entity.Transform.LocalScale = new Vector3(fit);
            entity.Add(new MeshRenderer { Mesh = mesh });
        }

        // The midpoint between the first and last cell: 4 columns and 3 rows give X = 3.6 and Z =
        // -2.4.
        var middle = new Vector3((columns - 1) * cell * 0.5f, 0.6f, -(rows - 1) * cell * 0.5f);
        // The view size follows the number of rows, with a margin of 0.4: 3 rows give 3 * 2.4 *
        // 0.5 + 0.4 = 4.
        PreviewStudio.AddCamera(middle, rows * cell * 0.5f + 0.4f, pitch: 35f, yaw: 20f);
        var width = columns * cellPixels;
        var height = rows * cellPixels;
        // Much of a sheet is empty background, so the low limit only catches a picture that is
        // practically blank.
        Assert.True(PreviewStudio.Shoot(world, picture, width, height) > 0.05f);
    }
}
