using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// An item source (a kitchen counter, the wine or the paper supply): it makes one item from its template whenever a
/// carrier asks. The tutorial can listen to its picks and to anything entering its trigger.
/// </summary>
public abstract class ItemBaseSpawner : Component, ITutorialArrowTarget, ITutorialBubble
{
    private Action? _tutorialCallback;

    /// <summary>The source's id; for a kitchen, the kitchen slot under which its recipe is saved.</summary>
    public string Id { get; init; } = "";

    private Transform? _spawnPoint;

    /// <summary>Where new items appear; none means the source's own place.</summary>
    public Transform? SpawnPoint
    {
        get => _spawnPoint;
        init => _spawnPoint = value;
    }

    private ItemTemplate? _prefabItem;

    /// <summary>What the items are made from; none makes nothing.</summary>
    public ItemTemplate? PrefabItem
    {
        get => _prefabItem;
        init => _prefabItem = value;
    }

    /// <summary>The kind of the items made.</summary>
    public ItemType ItemType => PrefabItem?.ItemType ?? ItemType.Mics;

    /// <summary>The product of the items made.</summary>
    public SubItemType SubItemType => PrefabItem?.SubItemType ?? SubItemType.Food_0;

    /// <summary>The tutorial arrow attached to this source, if any.</summary>
    public Entity? Arrow { get; set; }

    /// <summary>
    /// Makes one item at the spawn point with no rotation and, when asked, tells the tutorial listeners; the caller
    /// stacks it. None when there is no template.
    /// </summary>
    public ItemScript? SpawnItem(bool callTutorial)
    {
        if (PrefabItem is null)
            return null;
        var point = SpawnPoint is not null && SpawnPoint.Entity.IsAlive() ? SpawnPoint : Transform;
        var item = PrefabItem.Create(point.Position);
        if (callTutorial)
            _tutorialCallback?.Invoke();
        return item;
    }

    /// <summary>Adds a tutorial listener, told of each pick and each entry into the trigger.</summary>
    public virtual void AddTutorialListener(Action callback) => _tutorialCallback += callback;

    /// <summary>Removes a tutorial listener.</summary>
    public virtual void RemoveTutorialListener(Action callback) => _tutorialCallback -= callback;

    /// <summary>Sources ask for no bubble.</summary>
    public virtual void AddTutorialBubbleListener(Action callback) { }

    /// <summary>Sources ask for no bubble.</summary>
    public virtual void RemoveTutorialBubbleListener(Action callback) { }

    /// <summary>Makes the source ready; its kitchen calls it when created.</summary>
    public virtual void Init() { }

    protected override void OnTriggerEnter(Collider other) => _tutorialCallback?.Invoke();

    protected override void OnDestroyed() => OnSourceDestroyed();

    /// <summary>Runs when the source is destroyed.</summary>
    protected virtual void OnSourceDestroyed() { }
}
