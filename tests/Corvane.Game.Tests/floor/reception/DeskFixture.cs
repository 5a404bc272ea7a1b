using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor.Buildings;

namespace Corvane.Tests.Floor.Reception;

/// <summary>A desk of three rows along x (row 0 open) with a pile, a shelf and a one-table floor.</summary>
public sealed class DeskFixture : IDisposable
{
    public DeskFixture(int openRows = 1)
    {
        var points = new List<Transform>();
        for (var row = 0; row < 3; row++)
        {
            var point = new Entity($"row {row}", active: row < openRows);
            point.Transform.Position = new Vector3(row * 2, 0, 0);
            points.Add(point.Transform);
        }

        Pile = new Entity("desk pile", active: false).Add(new MoneyArea());
        var shelfSlot = new Entity("shelf slot").Add(new TableContainerScript());
        Shelf = new FoodShelfScript
        {
            TableContainer = shelfSlot,
            Shelfs = [],
            PrefabItems = [],
        };
        Desk = new Entity("desk").Add(
            new ReceptionManager
            {
                FoodShelf = Shelf,
                MoneyArea = Pile,
                PointTransforms = points,
            }
        );
        Floor.Step();
    }

    public ServiceFloor Floor { get; } = new();

    public ReceptionManager Desk { get; }

    public MoneyArea Pile { get; }

    public FoodShelfScript Shelf { get; }

    /// <summary>Publishes a free seat of a fresh table with this many seats.</summary>
    public TableObject PublishTable(int seats)
    {
        var table = Floor.Table(seats);
        Floor.Step();
        table.ReadyToService();
        GlobalValues.availableTable = table;
        GlobalValues.hasTableSeat = true;
        return table;
    }

    /// <summary>A customer at a world position that joins the queue as it enters its paying step.</summary>
    public FakeCustomer Join(Vector3 from, bool arrive = true)
    {
        var customer = FakeCustomer.At(from);
        GameEvents.onCustomerGoPaying.Raise(customer);
        if (arrive)
            customer.Arrive();
        return customer;
    }

    /// <summary>A hired receptionist at a row with a ring of the given length.</summary>
    public ReceiptionistObject Hire(int row, float seconds, Vector3 position)
    {
        var person = new Entity($"receptionist {row}");
        person.Transform.Position = position;
        var ring = new Entity("ring", person, active: false).Add(new ActionTimerScript());
        var receptionist = person.Add(new ReceiptionistObject { ActionTimer = ring });
        receptionist.LoadDataStats(Stats(seconds), 1);
        Desk.SetReceptionist(row, receptionist);
        Floor.Step();
        return receptionist;
    }

    public static StaffStatsConfig Stats(float seconds, float paid = 0)
    {
        var row = new StaffStatLevel();
        row.StatFree.ActionTime = seconds;
        row.StatPay.ActionTime = paid > 0 ? paid : seconds;
        return new StaffStatsConfig { Stats = [row, row] };
    }

    public void Dispose() => Floor.Dispose();
}
