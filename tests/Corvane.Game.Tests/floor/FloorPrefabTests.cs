/*
 * Builds the real floor prefabs in a small world and checks how they behave and that they can be
 * pictured. The constructor registers the item prefabs in the asset registry of that world, so
 * templates and builders can be loaded by key. The larger tests fill the configuration and static
 * GlobalValues first, place a preview camera, build the prefab, advance the world in frames of
 * 1/50 second, then check state and take a picture. Prefabs read that shared state, so the setup
 * has to come before they are built.
 */
using System.Numerics;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Player;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics;
using Corvane.Engine.Tests.Graphics.Preview;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Floor;

[Collection(CoreStateCollection.Name)]
public sealed class FloorPrefabTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the world already exists when the
    /// prefabs are registered in it.
    /// </summary>
    private readonly CoreLife _life = new();

    public FloorPrefabTests() => FloorItemPrefabs.Register(AssetRegistry.Of(_life.World));

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// Each row pairs an asset key with the kind and product its template must carry, so a key
    /// registered with the wrong template fails.
    /// </summary>
    public static TheoryData<string, ItemType, SubItemType> Templates =>
        new()
        {
            { "Food_0", ItemType.Food, SubItemType.Food_0 },
            { "Food_1", ItemType.Food, SubItemType.Food_1 },
            { "Food_2", ItemType.Food, SubItemType.Food_2 },
            { "Wine", ItemType.Drink, SubItemType.Wine },
            { "Paper", ItemType.Paper, SubItemType.Paper },
        };

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryItemTemplateIsThereByKeyWithAHeight(
        string key,
        ItemType kind,
        SubItemType product
    )
    {
        ItemTemplate? template = null;
        AssetLoader.Load<ItemTemplate>(key, t => template = t, new Entity("asker"));
        // The template arrives through the callback, so the world gets a step before the result is
        // checked.
        _life.World.Step(Frame);

        Assert.NotNull(template);
        Assert.Equal((kind, product), (template.ItemType, template.SubItemType));
        Assert.True(template.Height > 0f);
        // Dress must be null for food and set for drinks and paper.
        Assert.Equal(kind != ItemType.Food, template.Dress is not null);
    }

    [Fact]
    public void TheStarterRecipesHaveDishModelsAndTheBillIsAPrefabBuilder()
    {
        var registry = AssetRegistry.Of(_life.World);
        Assert.True(registry.Has("Food_Burger"));
        Assert.True(registry.Has("Food_Steak"));
        Assert.True(registry.Has(FloorItemPrefabs.BillKey));
        Assert.True(registry.Has(FloorItemPrefabs.MoneyViewKey));
        PrefabBuilder? bill = null;
        AssetLoader.Load<PrefabBuilder>(
            FloorItemPrefabs.BillKey,
            b => bill = b,
            new Entity("asker")
        );
        _life.World.Step(Frame);
        Assert.NotNull(bill);
        // The registry holds a builder function, not a finished object. Calling it with null
        // builds a bill without a parent, which must carry a MoneyObject.
        Assert.NotNull(bill(null).Get<MoneyObject>());
    }

    [Theory]
    [InlineData("MAX")]
    [InlineData("+1.5K")]
    [InlineData("+999")]
    [InlineData("!")]
    public void SignsAreClosedSolidsFacingOut(string text)
    {
        var mesh = BlockText.Get(text, Corvane.Content.Models.Palette.Gold);
        Assert.True(mesh.Indices.Length > 0);
        // Both counts must be zero: one inside-out triangle would show a hole from the front, and
        // a degenerate one has no area to draw.
        Assert.Equal(0, MeshChecks.InsideOutTriangles(mesh));
        Assert.Equal(0, MeshChecks.DegenerateTriangles(mesh));
    }

    [Fact]
    public void APassingLabelToldTheSameTextAgainBuildsNoNewMesh()
    {
        var renderer = new Entity("Label").Add(new MeshRenderer());
        // The setter is bound to this one renderer and colour; calling it with a text changes the
        // renderer's mesh.
        var show = BlockText.Setter(renderer, Corvane.Content.Models.Palette.Cash);

        show("+40");
        var first = renderer.Mesh;
        show("+40");
        // The comparison is by reference: repeating "+40" must keep the very same mesh object,
        // while "+45" must replace it.
        Assert.Same(first, renderer.Mesh);
        show("+45");
        Assert.NotSame(first, renderer.Mesh);
    }

    [Fact]
    public void TheShelfPrefabFillsShowsMaxAndIsPictured()
    {
        var config = _life.AddLocalConfig(new RestaurantConfig { Size = RestaurantSize.Medium });
        config.RecipeList.Recipes = TestDishes.First(2);
        config.BuildLookups();
        // The lookup is static and could still hold entries from another test, so it is emptied
        // before Food_1 is mapped to recipe 1.
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.recipeIdByFoodTypes[SubItemType.Food_1] = 1;
        Engine.Storage.Prefs.SetInt(GamePrefs.KitchenItemKey(0, 1), 1);
        GlobalValues.mapSuffixIds = [0];
        GamePrefs.MapId = 0;
        PreviewStudio.AddCamera(new Vector3(0f, 1.5f, 0f), 3.2f);
        var shelf = ShelfPrefab.Build(null, Vector3.Zero);
        var objective = shelf.TableContainer.CarryObjective!;
        // The first dish fills its shelf exactly to capacity, while the second gets only four.
        // That leaves one shelf showing MAX, one not, and a third without a dish whose model stays
        // hidden.
        for (var i = 0; i < ShelfPrefab.ShelfCapacity; i++)
            objective.ReceiveItemNew(shelf.PrefabItems[0].Create(Vector3.Zero));
        for (var i = 0; i < 4; i++)
            objective.ReceiveItemNew(shelf.PrefabItems[1].Create(Vector3.Zero));
        // Sixty frames are 1.2 seconds of world time, which pass before the shelves are checked.
        for (var i = 0; i < 60; i++)
            _life.World.Step(Frame);

        Assert.True(shelf.Shelfs[0].MaxShown);
        Assert.False(shelf.Shelfs[1].MaxShown);
        Assert.False(shelf.Shelfs[2].Model!.ActiveSelf);
        Assert.True(PreviewStudio.Shoot(_life.World, "food-shelf") > 0.05f);
    }

    [Fact]
    public void TheOrderBubbleShowsADishAndACountPerOpenOrder()
    {
        var config = _life.AddLocalConfig();
        config.RecipeList.Recipes =
        [
            new RecipeConfig { Id = 0, Name = "Burger" },
            new RecipeConfig { Id = 1, Name = "Steak" },
        ];
        config.BuildLookups();
        GlobalValues.recipeIdByFoodTypes.Clear();
        // Only Food_1 is mapped. Food_0 has no entry and must still show recipe 0, the burger.
        GlobalValues.recipeIdByFoodTypes[SubItemType.Food_1] = 1;
        PreviewStudio.AddCamera(new Vector3(0f, 3.2f, 0f), 1.6f);
        var bubble = OrderBubblePrefab.Build(new Entity("customer"));
        bubble.Show([
            new Order { subItemType = SubItemType.Food_0, required = 2 },
            new Order { subItemType = SubItemType.Food_1, required = 1 },
        ]);
        for (var i = 0; i < 60; i++)
            _life.World.Step(Frame);

        // The rows keep the sequence of the orders, and each count is the required amount as text.
        Assert.Equal(["Burger", "Steak"], bubble.Rows.Select(r => r.Icon));
        Assert.Equal(["2", "1"], bubble.Rows.Select(r => r.Count));
        Assert.True(PreviewStudio.Shoot(_life.World, "order-bubble") > 0.05f);
    }

    [Fact]
    public void ThePlayerPicksDishesAtACounterAndCarriesThemInHisHands()
    {
        var config = _life.AddLocalConfig(new RestaurantConfig());
        config.RecipeList.Recipes = TestDishes.First(1);
        config.BuildLookups();
        GlobalValues.mapSuffixIds = [0];
        GamePrefs.MapId = 0;
        GlobalValues.mcStat = new MCStatsConfig
        {
            Stats = new CharacterStat
            {
                Stack = 4,
                MoveSpeed = 5f,
                ActionTime = 0.3f,
            },
        };
        // The player model has to be registered, and its key set as the main character, before the
        // player is built further down.
        PlayerPrefabs.Register(AssetRegistry.Of(_life.World));
        GlobalValues.characterSet.MainCharacters = PlayerPrefabs.ModelKey;
        PreviewStudio.AddCamera(new Vector3(0f, 1f, 0f), 2.4f);
        // The tag marks the counter as a food spawner for the carrier. Its trigger is 1.6 deep
        // around z 0.9 and so reaches back to about 0.1, close to the player at the origin, who
        // gets no movement input here.
        var counter = new Entity("Counter") { Tag = MCCarrierScript.FoodSpawnerTag };
        counter.Transform.Position = new Vector3(0f, 0f, 0.9f);
        counter.Add(new MeshRenderer { Mesh = Kitchen.Counter(1.2f, 1) });
        counter.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 2f, 1.6f) });
        var kitchen = counter.Add(
            new FoodSpawner
            {
                Id = "kitchen_0",
                PrefabItem = FloorItemPrefabs.Template(SubItemType.Food_0),
            }
        );
        kitchen.Init();
        var player = PlayerPrefabs.Build(null, Vector3.Zero);
        // 150 frames are 3 seconds, enough for the hands to fill up to the Stack of 4 set above.
        for (var i = 0; i < 150; i++)
            _life.World.Step(Frame);

        var carrier = player.Entity.GetInChildren<MCCarrierScript>()!;
        Assert.Equal(4, carrier.ItemCount);
        Assert.True(carrier.IsMax);
        var stack = carrier.FoodContainer;
        // Every carried dish needs a visible model, and the stack must sit above 0.5, at hand
        // height and not on the floor.
        Assert.All(stack.Items, item => Assert.NotNull(item.Model));
        Assert.True(stack.Transform.Position.Y > 0.5f);
        Assert.True(PreviewStudio.Shoot(_life.World, "player-carrying") > 0.05f);
    }

    [Fact]
    public void APlacedPileShowsItsBillsAndTheTrashBinTakesWhatIsThrown()
    {
        _life.AddLocalConfig(new RestaurantConfig { MoneyUnitValue = 5f });
        GlobalValues.mapSuffixIds = [0];
        GamePrefs.MapId = 0;
        PreviewStudio.AddCamera(new Vector3(1f, 0.5f, 0f), 2f);
        var owner = new Entity("Table");
        var pile = FloorObjectPrefabs.CashPile(owner, Vector3.Zero, UpgradeType.Table);
        // The id is assigned while setup is still under way, before the pile's entity is
        // activated.
        pile.ID = "table_0";
        pile.Entity.SetActive(true);
        var bin = FloorObjectPrefabs.TrashBox(null, new Vector3(2.2f, 0f, 0f));
        for (var i = 0; i < 5; i++)
            _life.World.Step(Frame);
        // With a unit value of 5, an amount of 100 becomes 20 bills, the count checked below.
        pile.AddMoneyToStack(new Vector3(0f, 1f, -2f), 100f, true, false);
        var dish = FloorItemPrefabs
            .Template(SubItemType.Food_0)
            .Create(new Vector3(2.2f, 1.5f, -1f));
        bin.Push(dish, true);
        for (var i = 0; i < 30; i++)
            _life.World.Step(Frame);

        Assert.Equal(20, pile.BillCount);
        // The bin was never added to this list by the test, so building it and running a few
        // frames must have entered it.
        Assert.Contains(bin, GlobalValues.trashBoxes);
        Assert.False(dish.IsAlive());
        Assert.True(PreviewStudio.Shoot(_life.World, "cash-pile") > 0.02f);
        // Collecting is checked after two more frames: the bills must then be gone, and the burst
        // count shows that some were sent flying.
        pile.ReceiveMoney();
        _life.World.Step(Frame);
        _life.World.Step(Frame);
        Assert.Equal(0, pile.BillCount);
        Assert.True(pile.LastBurstCount > 0);
    }
}
