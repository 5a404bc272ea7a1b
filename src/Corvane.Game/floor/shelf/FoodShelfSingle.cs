using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// One shelf of the food shelf: its stack, its model, the picture of its food, the "MAX" sign shown while it is full,
/// and a notice that shows one second after it ran empty.
/// </summary>
public sealed class FoodShelfSingle : Component
{
    /// <summary>Seconds an empty shelf waits before its notice shows.</summary>
    public const float NoticeDelay = 1f;

    private float _timer;

    /// <summary>The shelf's stack.</summary>
    public required ContainerItem Container { get; init; }

    private Entity? _maxText;

    /// <summary>The "MAX" sign.</summary>
    public Entity? MaxText
    {
        get => _maxText;
        init => _maxText = value;
    }

    private Entity? _model;

    /// <summary>The shelf's model.</summary>
    public Entity? Model
    {
        get => _model;
        init => _model = value;
    }

    private Entity? _notice;

    /// <summary>The empty-shelf notice.</summary>
    public Entity? Notice
    {
        get => _notice;
        init => _notice = value;
    }

    /// <summary>Shows the picture of a food, named by its recipe's name.</summary>
    public Action<string>? ShowPicture { get; init; }

    /// <summary>The name of the picture shown.</summary>
    public string Picture { get; private set; } = "";

    /// <summary>True while the empty-shelf notice is shown.</summary>
    public bool NoticeShown => Notice.IsAlive() && Notice.ActiveSelf;

    /// <summary>True while the "MAX" sign is shown.</summary>
    public bool MaxShown => MaxText.IsAlive() && MaxText.ActiveSelf;

    private bool ModelShown => !Model.IsAlive() || Model.ActiveInHierarchy;

    /// <summary>Shows or hides the shelf's model and its stack.</summary>
    public void Active(bool value)
    {
        if (Model.IsAlive())
            Model.SetActive(value);
        if (Container.IsAlive())
            Container.Entity.SetActive(value);
    }

    /// <summary>Shows or hides the "MAX" sign.</summary>
    public void ActiveMax(bool value)
    {
        if (MaxText.IsAlive())
            MaxText.SetActive(value);
    }

    /// <summary>Sets the food picture.</summary>
    public void Init(string pictureName)
    {
        Picture = pictureName;
        ShowPicture?.Invoke(pictureName);
    }

    /// <summary>With dishes the notice goes at once; empty, its one-second countdown starts unless it runs already.</summary>
    public void CheckNotice()
    {
        if (!ModelShown)
            return;
        if (Container.ItemCount > 0)
        {
            _timer = 0f;
            SetNotice(false);
            return;
        }

        if (_timer <= 0f && !NoticeShown)
            _timer = NoticeDelay;
    }

    protected override void OnUpdate()
    {
        if (NoticeShown || _timer <= 0f)
            return;
        _timer -= GameTime.Delta;
        if (_timer <= 0f)
            SetNotice(true);
    }

    private void SetNotice(bool value)
    {
        if (Notice.IsAlive())
            Notice.SetActive(value);
    }
}
