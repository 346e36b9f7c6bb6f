/*
 * Holds a unit's state and the timers that end it. Tick first lets TickState act on timeouts, then
 * lets sight overrule the outcome by starting or ending a visible chase. Changes go through
 * ChangeState, which stamps the time, wipes the trail unless a blind chase begins, and has the
 * driver, sight, alerts and looks do what the new state needs on entry. Other parts of the unit
 * call in through HidePlayer, Bump, Persist and ChaseLastSeenPoint.
 */
using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Game.Units.EnemyTankController;

namespace Kelvador.Game.Units;

/// <summary>Which state a unit is in, and when it changes.</summary>
internal sealed class EnemyBrain(EnemyTankController unit)
{
    private const float idleTimeoutMIN = 1;
    private const float idleTimeoutMAX = 4;

    /// <summary>
    /// Drawn once for each unit, so that units which lose the player together do not all give up
    /// together.
    /// </summary>
    private readonly float chasingInvisiblePlayerTimeout = Rng.Range(4.5f, 7f);
    private readonly float lostPlayerTimeout = Rng.Range(4.5f, 6f);

    private double stateTimestamp;
    /// <summary>
    /// Null means that no mark is due; a comparison with null is false, so the check in TickState
    /// then fails by itself.
    /// </summary>
    private double? showQuestionMarkTimestamp;
    private float idleTimeout;
    private int wallBumpCheckTicker = 10;

    public EnemyState State { get; private set; } = EnemyState.spawning;

    public bool IsChasing => State is EnemyState.chasingVisiblePlayer or EnemyState.chasingInvisiblePlayer;

    /// <summary>Chasing or searching: the turret turns faster and the tank pushes harder.</summary>
    public bool IsHurried => IsChasing || State == EnemyState.lostPlayer;

    /// <summary>Idling or on patrol.</summary>
    public bool IsCalm => State is EnemyState.idling or EnemyState.moving;

    private float TimeInState => Clock.Since(stateTimestamp);

    /// <summary>Enters a state, or enters it anew. Whoever starts a blind chase has laid its trail first.</summary>
    public void ChangeState(EnemyState state, bool skipQuestionMark = false)
    {
        // Read before State is overwritten. Entering lostPlayer from lostPlayer must not schedule
        // another question mark, and the three dots are only for a search that has failed.
        var wasLost = State == EnemyState.lostPlayer;
        var isFrozen = Battle.State.IsFreezeActive;
        State = state;
        stateTimestamp = Clock.Fixed;
        showQuestionMarkTimestamp = null;
        if (state != EnemyState.chasingInvisiblePlayer)
            unit.Trail.Clear();

        switch (state)
        {
            case EnemyState.idling:
                if (wasLost && !isFrozen)
                    unit.Looks.ShowMark(EffectsSpawner.EmotionEffectType.Threedots);
                unit.Sight.LastPlayerSeenPoint = null;
                StartIdling();
                break;

            case EnemyState.moving:
                // With nowhere to drive, the unit idles instead and tries again after the idle
                // time, which counts from the stamp set above.
                if (!unit.Driver.ChooseWaypoint())
                    StartIdling();
                break;

            case EnemyState.chasingVisiblePlayer:
                // The first tell thus waits for a fresh interval instead of going out in the step
                // in which the player is spotted.
                unit.Alerts.RestartTellingTimer();
                unit.Driver.DropWaypoint();
                break;

            case EnemyState.lostPlayer:
                if (!wasLost && !isFrozen && !skipQuestionMark)
                    showQuestionMarkTimestamp = Clock.Fixed + Rng.Range(1f, 2f);
                unit.Driver.DropWaypoint();
                unit.Sight.LastPlayerSeenPoint = null;
                break;
        }
    }

    /// <summary>Goes on with the present chase or search for its full time again.</summary>
    public void Persist() => stateTimestamp = Clock.Fixed;

    public void HidePlayer()
    {
        if (!Enum.IsDefined(State))
            throw new InvalidOperationException("undetermined state in hide player");
        if (IsChasing)
            ChangeState(EnemyState.lostPlayer);
    }

    /// <summary>Gives up whatever has wedged the unit against another.</summary>
    public void Bump()
    {
        DebugHelper.Log("BUMP!");
        // A chase turns into a search, a calm or searching tank picks a new waypoint, and a tower,
        // which has nowhere to go, idles.
        ChangeState(IsChasing ? EnemyState.lostPlayer : unit.canMove ? EnemyState.moving : EnemyState.idling);
    }

    /// <summary>Heads for where the player was last seen.</summary>
    public void ChaseLastSeenPoint()
    {
        // The last seen point is null once the unit has gone idle or started a search, hence the
        // fallback to where the player is now. The trail comes first because the blind chase needs
        // a point to follow.
        unit.Trail.Start(unit.HullPosition, unit.Sight.LastPlayerSeenPoint ?? Battle.Player.HullPosition);
        ChangeState(EnemyState.chasingInvisiblePlayer);
    }

    public void Tick()
    {
        // Sight is judged last and so wins: a search that times out in the very tick in which the
        // player appears still ends in a visible chase.
        TickState();
        if (unit.Sight.HasVision)
        {
            if (State != EnemyState.chasingVisiblePlayer)
                ChangeState(EnemyState.chasingVisiblePlayer);
        }
        else if (State == EnemyState.chasingVisiblePlayer)
        {
            LoseSight();
        }
    }

    private void StartIdling()
    {
        // Leaves the time stamp alone, so it must be called from ChangeState, which has just set
        // it.
        State = EnemyState.idling;
        idleTimeout = Rng.Range(idleTimeoutMIN, idleTimeoutMAX);
    }

    private void TickState()
    {
        if (IsChasing && unit.SeesPlayer)
            unit.Alerts.ProcessTellOthers(forceImmediate: false);

        switch (State)
        {
            case EnemyState.spawning:
                ChangeState(unit.immediateRolloutFlag ? EnemyState.moving : EnemyState.idling);
                break;

            // Towers fail the canMove test and stay idle until something else changes their state.
            case EnemyState.idling when unit.canMove && TimeInState >= idleTimeout:
                ChangeState(EnemyState.moving);
                break;

            case EnemyState.chasingInvisiblePlayer:
                TickBlindChase();
                break;

            case EnemyState.lostPlayer when TimeInState >= lostPlayerTimeout:
                ChangeState(EnemyState.idling);
                break;

            // Reached only while the search has time left, because the timeout case stands first.
            // Clearing the stamp makes the mark appear once.
            case EnemyState.lostPlayer when Clock.Fixed >= showQuestionMarkTimestamp:
                showQuestionMarkTimestamp = null;
                unit.Looks.ShowMark(EffectsSpawner.EmotionEffectType.Question);
                break;
        }
    }

    private void TickBlindChase()
    {
        // Casting a ray in each tick would be costly, so the way to the next trail point is tested
        // only every so many ticks. A wall there means that the tank has been pushed off its
        // trail.
        if (--wallBumpCheckTicker <= 0)
        {
            wallBumpCheckTicker = Rng.Range(15, 25);
            if (unit.Trail.Head is { } head && !Battle.IsClear(unit.HullPosition, head))
            {
                ChangeState(EnemyState.lostPlayer, skipQuestionMark: true);
                return;
            }
        }

        if (TimeInState >= chasingInvisiblePlayerTimeout)
            ChangeState(EnemyState.lostPlayer);
    }

    private void LoseSight()
    {
        // Death is checked first, so nobody searches for a wreck. An invisible player, or a weapon
        // that forgets at once, leaves even a tank without a trail to follow.
        if (Battle.Player.PlayerDead)
            ChangeState(EnemyState.idling);
        else if (unit.canMove && !unit.weaponController.InstantlyForgetPlayerOnSightLoss && !Battle.State.IsInvisibilityActive)
            ChaseLastSeenPoint();
        else
            ChangeState(EnemyState.lostPlayer);
    }
}
