using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The loading screen, alive for the whole run. A scene load shows it and eases the bar towards 0.8; the load's end
/// runs the bar to 1 and hides it, then decides whether the game must watch the connection. Only one bar movement runs
/// at a time: a new start or completion replaces the one running, so a fast load is never pulled back.
/// </summary>
public sealed class UILoadingScene : Component
{
    private const float StartTarget = 0.8f;
    private const float StartTime = 1f;
    private const float FinishTime = 0.3f;

    public required UIProgressBar _progressBar;

    private BarMove? _move;

    /// <summary>True while the bar is moving.</summary>
    public bool IsMoving => _move is not null;

    protected override void OnCreate()
    {
        Entity.KeepAcrossScenes();
        GameEvents.onSceneLoadingStart += OnLoadingStart;
        GameEvents.onSceneLoadingCompleted += OnLoadingCompleted;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onSceneLoadingStart -= OnLoadingStart;
        GameEvents.onSceneLoadingCompleted -= OnLoadingCompleted;
    }

    protected override void OnUpdate()
    {
        if (_move is null)
            return;
        var move = _move;
        move.Elapsed += GameTime.Delta;
        var t = move.Elapsed >= move.Duration ? 1f : move.Elapsed / move.Duration;
        _progressBar.UpdateProgress(
            move.From + (move.To - move.From) * EaseCurves.Evaluate(EaseCurves.Default, t)
        );
        if (t < 1f)
            return;
        _move = null;
        move.Completed?.Invoke();
    }

    private void OnLoadingStart()
    {
        Entity.SetActive(true);
        _move = null;
        _progressBar.UpdateProgress(0f);
        _move = new BarMove(_progressBar.Value, StartTarget, StartTime, null);
    }

    private void OnLoadingCompleted()
    {
        _move = null;
        if (_progressBar.Value == 1f)
        {
            Finish();
            return;
        }

        _move = new BarMove(_progressBar.Value, 1f, FinishTime, Finish);
    }

    private void Finish()
    {
        Entity.SetActive(false);
        GlobalValues.needCheckInternet =
            RemoteConfig.Current.RequireInternet && TutRecipeNew.IsCompleted;
    }

    private sealed class BarMove(float from, float to, float duration, Action? completed)
    {
        public float From { get; } = from;
        public float To { get; } = to;
        public float Duration { get; } = duration;
        public Action? Completed { get; } = completed;
        public float Elapsed { get; set; }
    }
}
