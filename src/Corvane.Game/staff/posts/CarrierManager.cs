namespace Corvane.Serving;

/// <summary>
/// A staff post whose staff member carries: it gathers the producers its staff member fetches from, passing them
/// through its kind and product filters, and hands later ones over as they start.
/// </summary>
public abstract class CarrierManager : StaffManager
{
    private readonly List<Producer> _producers = [];
    private bool _listensToProducers;

    /// <summary>Item kinds fetched; empty means every kind.</summary>
    public IReadOnlyList<ItemType> Types { get; init; } = [];

    /// <summary>Products fetched; empty means every product.</summary>
    public IReadOnlyList<SubItemType> SubTypes { get; init; } = [];

    /// <summary>The producers handed to the staff member.</summary>
    public IReadOnlyList<Producer> Producers => _producers;

    /// <summary>Rebuilds the list of producers from the restaurant's buildings.</summary>
    protected abstract void GatherProducers(List<Producer> producers);

    /// <summary>True for a producer this post's staff fetch from and that is not listed yet.</summary>
    protected bool Passes(Producer producer) =>
        (Types.Count == 0 || Types.Contains(producer.ItemType))
        && (SubTypes.Count == 0 || SubTypes.Contains(producer.SubItemType))
        && !_producers.Contains(producer);

    /// <inheritdoc/>
    protected override void InitStaff(StaffObject staff)
    {
        _producers.Clear();
        GatherProducers(_producers);
        if (_producers.Count > 0 && staff is CarrierObject carrier)
            carrier.InitProducers(_producers);
        base.InitStaff(staff);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameEvents.onProducerStart += OnProducerStart;
        _listensToProducers = true;
    }

    protected override void OnDestroyed()
    {
        if (_listensToProducers)
            GameEvents.onProducerStart -= OnProducerStart;
        _listensToProducers = false;
        base.OnDestroyed();
    }

    /// <summary>True for a producer that a newly started one must pass to be handed over.</summary>
    protected virtual bool AcceptsLater(Producer producer) => Passes(producer);

    private void OnProducerStart(Producer producer)
    {
        if (!AcceptsLater(producer))
            return;
        _producers.Add(producer);
        if (Staff is CarrierObject carrier)
            carrier.AddProducer(producer);
    }
}
