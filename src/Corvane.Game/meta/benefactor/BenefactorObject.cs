/*
 * Runs one visit as a queue of steps in _actions, moved on by NextAction when a step ends. The
 * spawner calls Init; the walk to the door ends in ReadyToTalk, and the visit then waits for a
 * signal from GameEvents. BenefactorTalkingExit leads through OnAccepted and OnTalkCompleted to
 * AddVisit, which queues the full visit, while BenefactorTimeUp queues only the way home.
 * Whichever of _talkDone and _leaving is set first shuts out the other path. OnLateUpdate works
 * beside the steps: it drops cash while _isMove is set and looks for a seat while _seeking is set.
 */
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The benefactor: it walks from the street to the door and waits there with its offer. Accepted, it fills a money bag
/// at the reception point and one at the kitchen point, drops small cash on the way, takes a seat (a VIP room first),
/// is served and eats, tips and goes home; left waiting too long, it goes home with nothing. It never holds a seat or
/// the seat search once it has gone.
/// </summary>
public sealed class BenefactorObject : CustomerBase
{
    /// <summary>Key of the first-visit mark.</summary>
    public const string KeyTutorialBenefactor = "KeyTutorialBenefactor";

    /// <summary>Seconds of each turn.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>Seconds it stands at each way point before it fills the bag.</summary>
    public const float GiveSeconds = 3f;

    /// <summary>Distance walked between two drops.</summary>
    public const float DropDistance = 2f;

    private const float DropJumpSeconds = 0.5f;
    private const float FirstVisitCameraSeconds = 3f;

    /// <summary>The talk zone's object.</summary>
    public required Entity _actionTrigger;

    /// <summary>The meal.</summary>
    public required EatBenefactorScript _eatScript;

    /// <summary>Hidden when it walks to its seat.</summary>
    public Entity? _indicator;

    /// <summary>Asset key of a cash drop.</summary>
    public string _moneyAsset = "";

    /// <summary>The first-visit arrow.</summary>
    public Entity? _tutorialArrow;

    /// <summary>The bubble with the offer and the countdown.</summary>
    public required OrdersBenefactorScripts _ordersBenefactor;

    /// <summary>The animator's idle parameter: 0 waiting, 1 giving.</summary>
    public string _stateName = "IdleState";

    private Transform? _doorTransform;
    private Transform? _receiptTransform;
    private Transform? _kitchenTransform;
    /// <summary>
    /// Null again after Pool, so that OnDestroyed cannot release the spawner a second time.
    /// </summary>
    private BenefactorSpawner? _benefactorSpawn;
    private float _eulerAngles;
    /// <summary>
    /// Where the current leg began or the last drop was made; Drop measures its distance from here.
    /// </summary>
    private Vector3 _lastPosition;
    /// <summary>
    /// Switches the drops, not the walking: it stays false on the walk to the door and on the way
    /// home.
    /// </summary>
    private bool _isMove;
    private bool _isTutorial;
    private bool _isShowPopup;
    private bool _talkDone;
    private bool _leaving;
    /// <summary>
    /// Marks that this visitor raised the shared GlobalValues.IsBenefactorSeat, and so has to lower
    /// it again.
    /// </summary>
    private bool _seeking;
    /// <summary>
    /// Most drops on one leg. With a total of 240, half goes into the two bags (60 each) and half
    /// over three legs of 8 drops: 240 * 0.5 / 3 / 8 = 5 a drop, 24 drops making 120. A leg too
    /// short for 8 drops pays less.
    /// </summary>
    private int _maxMoney = 8;
    private int _currentMoney;
    /// <summary>
    /// The two search positions are kept between calls, because ScanSeats looks at no more than one
    /// room and one table a call.
    /// </summary>
    private int _indexTableNormal;
    private int _indexTableVip;

    /// <summary>The tip factor of the configuration.</summary>
    public override float TipValue => RemoteConfig.Current.BenefactorConfig.Tip;

    /// <summary>True once the offer was accepted.</summary>
    public bool Accepted => _isShowPopup;

    /// <summary>True once it turned for home without giving.</summary>
    public bool Leaving => _leaving;

    /// <summary>Drops made on the current leg.</summary>
    public int DropsThisLeg => _currentMoney;

    /// <summary>The offer's bubble.</summary>
    public OrdersBenefactorScripts Bubble => _ordersBenefactor;

    /// <summary>The meal.</summary>
    public EatBenefactorScript EatScript => _eatScript;

    /// <inheritdoc/>
    public override float GetPayment() => _eatScript.GetPayment();

    /// <summary>The cash of each money bag: a quarter of the visit's total.</summary>
    public static float BagAmount() =>
        MathF.Round(
            OrdersBenefactorScripts.TotalCash
                * GamePrefs.RestaurantBoosterCashUpgrade
                * 0.5f
                * 0.5f,
            MidpointRounding.ToEven
        );

    /// <summary>The cash of each drop.</summary>
    public static float DropAmount(int maxMoney = 8) =>
        MathF.Round(
            OrdersBenefactorScripts.TotalCash
                * GamePrefs.RestaurantBoosterCashUpgrade
                * 0.5f
                / 3f
                / maxMoney,
            MidpointRounding.ToEven
        );

    /// <summary>Takes its way points and walks to the door.</summary>
    public void Init(
        BenefactorSpawner spawner,
        Transform door,
        Transform receipt,
        Transform kitchen,
        float eulerAngles
    )
    {
        _benefactorSpawn = spawner;
        _doorTransform = door;
        _receiptTransform = receipt;
        _kitchenTransform = kitchen;
        _eulerAngles = eulerAngles;
        // The bubble stays hidden until the turn at the door has finished, see TriggerTalk.
        _ordersBenefactor.Entity.SetActive(false);
        MoveTo(door.Position, ReadyToTalk);
        FirstVisit();
    }

    /// <summary>The player asks to talk: before an accept the offer opens; a leaving visitor offers nothing.</summary>
    public void OnShowPopup(Action newAction)
    {
        if (_leaving || _talkDone)
            return;
        if (_isShowPopup)
        {
            newAction();
            return;
        }

        // Stays set while the offer is open; OnOfferClosed clears it when the player closes the
        // window without accepting.
        _ordersBenefactor.Held = true;
        GameEvents.BenefactorTalkingEnter.Raise();
        if (!_isTutorial)
            return;
        _tutorialArrow?.SetActive(false);
    }

    /// <summary>The talk is over: the visit's steps begin.</summary>
    public void OnTalkCompleted()
    {
        if (_talkDone || _leaving)
            return;
        // Set before anything else, so that a repeated accept or a late time-up returns early and
        // the steps are queued only once.
        _talkDone = true;
        // The queue must be filled before NextAction below, which starts its first step.
        AddVisit();
        TriggerTalk(false);
        NextAction();
    }

    /// <summary>Sets the animator's idle: 0 waiting, 1 giving.</summary>
    public void SetAnimationIdle(float value) => Animator?.SetFloat(_stateName, value);

    /// <summary>Sits at a table or VIP room with a free seat and orders.</summary>
    public void AvailableSeat(TableObject table)
    {
        table.TakeSeat(out var seat, out var slot);
        // No seat was handed out: _seeking is still true, so the search goes on at the next late
        // update.
        if (seat is null)
            return;
        _targetTable = table;
        _targetSeat = seat;
        _eatScript.SetTable(table, slot, true);
        _eatScript.ShowOrderLoop2();
        // The search ends before NextAction, which starts the walk to the seat; left on, ScanSeats
        // would go on to take a second seat.
        GlobalValues.IsBenefactorSeat = false;
        _seeking = false;
        var yaw = seat.EulerAngles.Y;
        if (yaw == 90f || yaw == 180f)
            _eatScript.SetOrderViewFlipX(true);
        NextAction();
    }

    /// <summary>Leaves the seat dirty and switches its slot off.</summary>
    public void ReleaseTable()
    {
        // The table may have been destroyed during the meal, so it is checked before the seat is
        // given back.
        if (_targetTable.IsAlive() && _targetSeat is not null)
            _targetTable.ReleaseSeat(_targetSeat, true);
        _eatScript.ReleaseTable();
        // Tells OnDestroyed that no seat is held, so a seat released after the meal is not
        // released again.
        _targetSeat = null;
    }

    /// <inheritdoc/>
    public override void Pool()
    {
        // The spawner starts its interval here. The reference is then dropped, because a second
        // call from OnDestroyed could come when the next visitor is already present and would mark
        // the spawner free too early.
        _benefactorSpawn?.ReleaseBenefactor();
        _benefactorSpawn = null;
        base.Pool();
    }

    protected override void OnCreate()
    {
        // These events are shared and outlive the visitor, so each subscription has its
        // counterpart in OnDestroyed.
        GameEvents.onClockworkBoosterActive += OnClockwork;
        GameEvents.BenefactorTalkingExit += OnAccepted;
        GameEvents.BenefactorTimeUp += OnTimeUp;
        GameEvents.BenefactorPopupClose += OnOfferClosed;
        _actions.Clear();
        _eatScript.Tip = TipValue;
    }

    protected override void OnFirstFrame() => ResetSpeed();

    protected override void OnLateUpdate()
    {
        if (_isMove)
            Drop();
        if (_seeking && GlobalValues.IsBenefactorSeat)
            ScanSeats();
    }

    protected override void OnDestroyed()
    {
        GameEvents.onClockworkBoosterActive -= OnClockwork;
        GameEvents.BenefactorTalkingExit -= OnAccepted;
        GameEvents.BenefactorTimeUp -= OnTimeUp;
        GameEvents.BenefactorPopupClose -= OnOfferClosed;
        // Stops the turns and delays that have this Transform as target, such as the pause in
        // Give, so their callbacks do not run on a destroyed visitor.
        Tween.Kill(Transform);
        // Without this the shared flag would stay raised with no visitor left to finish the
        // search.
        if (_seeking)
            GlobalValues.IsBenefactorSeat = false;
        // A visitor that goes while seated must not keep its seat.
        if (_targetSeat is not null)
            ReleaseTable();
        // Covers a visitor destroyed without going through Pool; after Pool the reference is null
        // and nothing happens.
        _benefactorSpawn?.ReleaseBenefactor();
    }

    private void FirstVisit()
    {
        var tutorial = RemoteConfig.Current.TutorialConfigData.EnableTutBenefactor;
        if (tutorial && !Prefs.HasKey(KeyTutorialBenefactor))
        {
            _isTutorial = true;
            _tutorialArrow?.SetActive(true);
            GameEvents.enableCameraFollow.Raise(Transform);
            Delay
                .Call(FirstVisitCameraSeconds, () => GameEvents.disableCameraFollow.Raise())
                .SetTarget(Transform);
            // Saved as soon as the visitor is shown, not when the offer is accepted, so the arrow
            // and the camera move come only once even if this visitor is left waiting.
            Prefs.SetInt(KeyTutorialBenefactor, 1);
            return;
        }

        _isTutorial = false;
        _tutorialArrow?.SetActive(false);
    }

    private void ReadyToTalk()
    {
        if (_leaving)
            return;
        AnalyticFTUE.LogEvent("FTUE5_first_benefactor_show");
        AnalyticBenefactor.LogEvent(CountEventType.show, EventClaimType.free);
        if (Camera.Main is { } camera)
        {
            var yaw = camera.Transform.LocalEulerAngles.Y + 180f;
            Tween
                .LocalRotate(Transform, new Vector3(0f, yaw, 0f), TurnSeconds)
                .SetTarget(Transform);
        }

        TriggerTalk(true);
        SetAnimationIdle(0f);
    }

    private void TriggerTalk(bool show)
    {
        if (!show)
        {
            _actionTrigger.SetActive(false);
            _ordersBenefactor.Stop();
            _ordersBenefactor.Entity.SetActive(false);
            return;
        }

        _isMove = false;
        Tween
            .Rotate(Transform, new Vector3(0f, _eulerAngles, 0f), TurnSeconds)
            .SetTarget(Transform)
            .OnComplete(() =>
            {
                // The turn takes half a second; if the visit was decided meanwhile, the zone and
                // the bubble must stay off.
                if (_leaving || _talkDone)
                    return;
                _actionTrigger.SetActive(true);
                GameEvents.BenefactorCreate.Raise(this);
                _ordersBenefactor.Entity.SetActive(true);
                _ordersBenefactor.UpdateRotation();
            });
        _ordersBenefactor.OnInit();
    }

    private void OnAccepted()
    {
        if (_leaving || _talkDone)
            return;
        _isShowPopup = true;
        OnTalkCompleted();
    }

    private void OnOfferClosed() => _ordersBenefactor.Held = false;

    private void OnTimeUp()
    {
        if (_leaving || _talkDone)
            return;
        // Set first, so that an accept arriving later, or the end of the turn at the door, finds
        // the offer closed.
        _leaving = true;
        TriggerTalk(false);
        _actions.Add(new ActionData(ActionType.GoHome, () => MoveTo(HomePosition, NextAction)));
        _actions.Add(new ActionData(ActionType.Pool, Pool));
        NextAction();
    }

    private void AddVisit()
    {
        _actions.Add(
            new ActionData(
                ActionType.Talk,
                () =>
                {
                    // Measures the first leg from the door. The later legs need no such line,
                    // because Give sets the mark and the drop count afresh.
                    _lastPosition = Transform.Position;
                    _isMove = true;
                    MoveTo(Way(_receiptTransform), NextAction);
                }
            )
        );
        // The bag is looked up when the step runs, not when it is queued.
        _actions.Add(
            new ActionData(ActionType.Receipt, () => Give(_benefactorSpawn?.MoneyReceipt))
        );
        _actions.Add(
            new ActionData(
                ActionType.Talk,
                () =>
                {
                    _isMove = true;
                    MoveTo(Way(_kitchenTransform), NextAction);
                }
            )
        );
        _actions.Add(
            new ActionData(ActionType.PickFood, () => Give(_benefactorSpawn?.MoneyKitchen))
        );
        _actions.Add(
            new ActionData(
                ActionType.Talk,
                () =>
                {
                    // This step does not call NextAction itself; the queue stands still until
                    // AvailableSeat has a seat and moves it on.
                    _seeking = true;
                    GlobalValues.IsBenefactorSeat = true;
                }
            )
        );
        _actions.Add(
            new ActionData(
                ActionType.TakeSeat,
                () =>
                {
                    _indicator?.SetActive(false);
                    _isMove = true;
                    if (_targetSeat is not null)
                        MoveTo(_targetSeat.Position, NextAction);
                }
            )
        );
        _actions.Add(
            new ActionData(
                ActionType.Eat,
                () =>
                {
                    // Ends the drops for the rest of the visit, as no later step sets it again.
                    _isMove = false;
                    if (_targetSeat is not null)
                        SitOnTarget(_targetSeat);
                    _eatScript.StartEating();
                }
            )
        );
        _actions.Add(
            new ActionData(
                ActionType.GoHome,
                () =>
                {
                    MovementScript.EnableAgent(true);
                    MoveTo(HomePosition, NextAction);
                }
            )
        );
        _actions.Add(new ActionData(ActionType.Pool, Pool));
        // Handlers run in the order they are added: the step home starts first, then the seat is
        // released. The Eat step has no other way to move on.
        _eatScript.onCompleted += NextAction;
        _eatScript.onCompleted += ReleaseTable;
        _eatScript.onOrderCreated += static () => { };
    }

    private void Give(MoneyBag? bag)
    {
        // No cash is dropped while it stands at the bag.
        _isMove = false;
        SetAnimationIdle(1f);
        Tween.Rotate(Transform, new Vector3(0f, 180f, 0f), TurnSeconds).SetTarget(Transform);
        Delay
            .Call(
                GiveSeconds,
                () =>
                {
                    // With no bag the pause still runs its length and the visit goes on.
                    bag?.AddMoney(Transform, BagAmount());
                    _lastPosition = Transform.Position;
                    // Gives the next leg its own full count of drops.
                    _currentMoney = 0;
                    SetAnimationIdle(0f);
                    NextAction();
                }
            )
            .SetTarget(Transform);
    }

    private void Drop()
    {
        if (_currentMoney >= _maxMoney || _moneyAsset.Length == 0)
            return;
        var here = Transform.Position;
        // At most one drop a call: after a jump of 5 units in one frame there is one drop, not
        // two, since the mark moves to the present place.
        if (Vector3.Distance(here, _lastPosition) < DropDistance)
            return;
        // The cash appears at the visitor and jumps back to within 1 unit, on x and z, of the
        // previous mark. With the mark at x = 0 and the visitor at x = 2.1, it lands between -1
        // and 1, behind the visitor.
        var target =
            _lastPosition + new Vector3(GameRandom.Range(-1f, 1f), 0.1f, GameRandom.Range(-1f, 1f));
        var value = DropAmount(_maxMoney);
        _lastPosition = here;
        // Counted when requested, so a drop whose asset fails to load still uses up one of the
        // leg's count.
        _currentMoney++;
        AssetLoader.Instantiate(
            _moneyAsset,
            null,
            drop =>
            {
                if (drop is null)
                    return;
                // Uses the place captured at the request, as the visitor may have walked on before
                // the asset is ready.
                drop.Transform.Position = here;
                Tween.Jump(drop.Transform, target, 1f, DropJumpSeconds).SetTarget(drop.Transform);
                drop.Get<MoneyDrop>()?.OnInit(value);
            }
        );
    }

    private void ScanSeats()
    {
        var rooms = GlobalValues.roomVips;
        if (rooms.Count > 0)
        {
            // One room is tested a call, then one table if that room has no place. With room 0
            // full, room 1 free and table 0 free, the first call takes table 0.
            if (_indexTableVip < rooms.Count)
            {
                var room = rooms[_indexTableVip];
                var free = room.SeatAcceptable ? room.GetAvailableSeatCount() : 0;
                if (free > 0)
                {
                    AvailableSeat(room);
                    return;
                }

                _indexTableVip++;
            }

            // Wraps after the last room, and also recovers when the list has become shorter than
            // the index.
            if (_indexTableVip >= rooms.Count)
                _indexTableVip = 0;
        }

        var tables = GlobalValues.tables;
        if (tables.Count == 0)
            return;
        // The list may have shrunk since the last call: index 5 with 3 tables becomes 2. The empty
        // list has returned above, so the result is never -1.
        _indexTableNormal = Math.Min(_indexTableNormal, tables.Count - 1);
        var table = tables[_indexTableNormal];
        var seats = table.SeatAcceptable ? table.GetAvailableSeatCount() : 0;
        if (seats > 0)
        {
            AvailableSeat(table);
            return;
        }

        _indexTableNormal++;
        if (_indexTableNormal == tables.Count)
            _indexTableNormal = 0;
    }

    /// <summary>
    /// The booster's data and duration are not used here; the event only prompts a fresh speed.
    /// </summary>
    private void OnClockwork(BoosterData data, float duration) => ResetSpeed();

    /// <inheritdoc/>
    protected override CharacterStatLevel MoveStat => GlobalValues.customerVipStat;

    /// <summary>
    /// A missing way point gives the visitor's own position, so the step has a target without
    /// leaving the spot.
    /// </summary>
    private Vector3 Way(Transform? point) => point?.Position ?? Transform.Position;
}
