using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The cash-collecting pet: while its booster runs it walks from pile to pile and collects every one that holds cash,
/// and otherwise rests at its spot. A scan of the known piles goes round them at most twice.
/// </summary>
public sealed class PetBase : Component
{
    /// <summary>Seconds the pet shows its catch before it looks again.</summary>
    public const float MagnetSeconds = 0.5f;

    /// <summary>Seconds it takes to turn to its rest facing.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>The walker.</summary>
    public required MovementScript _movementScript;

    /// <summary>The animator whose states "Idle", "Run" and "Money" are played.</summary>
    public Animator? _animator;

    /// <summary>The pet's visible object.</summary>
    public required Entity _petDisplay;

    private BoosterPetArea? _boosterPetArea;
    private int _indexMove;
    private int _countList;
    private bool _isTarget;
    private bool _isActive;
    private Vector3 _angleAwake;
    private Vector3 _positionAwake;

    /// <summary>True while it hunts.</summary>
    public bool IsActive => _isActive;

    /// <summary>True while it walks to a pile.</summary>
    public bool IsTarget => _isTarget;

    /// <summary>The scan position in the known piles.</summary>
    public int IndexMove => _indexMove;

    /// <summary>Where it rests.</summary>
    public Vector3 RestPosition => _positionAwake;

    /// <summary>Shown and walking home; the first time, it learns its area.</summary>
    public void OnStart(BoosterPetArea area)
    {
        _petDisplay.SetActive(true);
        MoveToStart();
        if (_boosterPetArea is not null)
            return;
        _boosterPetArea = area;
        area.OnPetComplete += OnComplete;
    }

    /// <summary>Hides the pet until it is unlocked.</summary>
    public void HidePet() => _petDisplay.SetActive(false);

    /// <summary>Begins the hunt at the first pile with cash.</summary>
    public void StartHunting()
    {
        _isActive = true;
        MoveTargetFirst();
    }

    /// <summary>Walks home; on arrival it idles and, when not hunting, reports itself idle.</summary>
    public void MoveToStart()
    {
        _movementScript.IsStopped = true;
        Play(AnimationNamePet.Run);
        _isTarget = false;
        _movementScript.Move(
            _positionAwake,
            () =>
            {
                _indexMove = 0;
                Play(AnimationNamePet.Idle);
                Tween.Rotate(Transform, _angleAwake, TurnSeconds).SetTarget(Transform);
                if (!_isActive)
                    _boosterPetArea?.RaisePetIdle();
            }
        );
    }

    /// <summary>Goes to the first pile with cash, or home when there is none.</summary>
    public void MoveTargetFirst()
    {
        var pile = FindMoney();
        if (pile is null)
        {
            MoveToStart();
            return;
        }

        MoveTo(pile);
    }

    /// <summary>The next known pile with cash from the scan position, going round the list at most twice.</summary>
    public MoneyArea? FindMoney()
    {
        var piles = _boosterPetArea?.MoneyAreas;
        if (piles is null || piles.Count == 0)
            return null;
        while (true)
        {
            if (
                _indexMove < piles.Count
                && piles[_indexMove].IsAlive()
                && piles[_indexMove].CurrentMoney > 0f
            )
                return piles[_indexMove];
            _indexMove++;
            if (_indexMove < piles.Count)
                continue;
            _indexMove = 0;
            _countList++;
            if (_countList < 2)
                continue;
            _countList = 0;
            return null;
        }
    }

    /// <summary>Walks to a pile; there it collects when the pile holds cash and the hunt goes on.</summary>
    public void MoveTo(MoneyArea pile)
    {
        _movementScript.IsStopped = true;
        _isTarget = true;
        Play(AnimationNamePet.Run);
        _movementScript.Move(
            pile.Transform.Position,
            () =>
            {
                if (pile.IsAlive() && pile.CurrentMoney > 0f)
                {
                    if (_isActive)
                    {
                        pile.ReceiveMoney();
                        MagnetMoney();
                    }
                    else
                    {
                        MoveToStart();
                    }

                    return;
                }

                MoveTargetFirst();
            }
        );
    }

    /// <summary>Shows the catch, then looks for the next pile.</summary>
    public void MagnetMoney()
    {
        Play(AnimationNamePet.Money);
        Delay.Call(MagnetSeconds, MoveTargetFirst).SetTarget(this);
    }

    /// <summary>The booster ended: it stops hunting and walks home, or reports idle when it was not hunting.</summary>
    public void OnComplete()
    {
        if (_isActive)
        {
            _isActive = false;
            MoveToStart();
            return;
        }

        _boosterPetArea?.RaisePetIdle();
    }

    protected override void OnCreate()
    {
        _angleAwake = Transform.EulerAngles;
        _positionAwake = Transform.Position;
    }

    protected override void OnFirstFrame() =>
        _movementScript.Speed = RemoteConfig.Current.SupplyDropConfig.Pet.MoveSpeed;

    protected override void OnDestroyed()
    {
        Tween.Kill(Transform);
        Tween.Kill(this);
        if (_boosterPetArea is not null)
            _boosterPetArea.OnPetComplete -= OnComplete;
    }

    private void Play(string state) => _animator?.Play(state);
}
