using System.Collections;
using BRASK.Common.Stats;
using Brask.Lattice.Weave;

/// <summary>
/// One bite: damage through the victim's health; a bite that does not kill slows the victim for a while (one
/// slow at a time: a new bite ends the previous one) and takes the steering from the player for the
/// push-back time.
/// </summary>
public sealed class PlayerAttackControlBiteState : PlayerAttackControlBaseState
{
    IUpdateSystem? updateSystem;
    RoutineHandle? slowRoutine;
    Stat? m_slowedStat;

    public PlayerAttackControlBiteState(PlayerAttackControl control) : base(control) { }

    /// <summary>The movement stat slowed now, or none.</summary>
    public Stat? SlowedStat => m_slowedStat;

    public override void Enter()
    {
        var control = playerAttackControl;
        animControlFish?.PlayAttack(Blend);
        var victim = control.Victim;
        if (victim is null || victim.IsDestroyed) return;
        var health = victim.killable ?? victim.GetComponent<Killable>();
        float damage = control.Damage.Value;
        bool lethal = health is not null && health.IsLethal(damage);
        victim.OnBitten(control.gameObject, lethal, damageType);
        health?.InflictDamage(damage, damageType, attackType, control.gameObject, 1f);
        if (lethal) return;
        control.OnBite.Invoke(victim);
        if (victim.GetComponent<Machine>() is { } body) Slow(body.MovementSpeedStat);
        control.PlayerControlManager?.SetNoControl();
    }

    public override void Exit()
    {
        animControlFish?.PlaySwim(Blend);
        playerAttackControl.PlayerControlManager?.SetPlayerControl();
    }

    void Slow(Stat stat)
    {
        StopSlow();
        var setting = playerAttackControl.SharedEdibleSetting;
        stat.AddModifier(new StatModifier(1f - setting.BiteSlowPercentage, StatModifierType.MultiplyTotal, this));
        m_slowedStat = stat;
        updateSystem ??= DependencyInjector.instance.GetDependency(typeof(IUpdateSystem), false) as IUpdateSystem;
        var routine = SlowFor(stat, setting.BiteSlowDuration);
        // Without a run's update loop (a test level) the attack control runs the routine itself.
        slowRoutine = updateSystem is not null ? updateSystem.StartRoutine(routine, this) : playerAttackControl.StartRoutine(routine);
    }

    /// <summary>Ends the running slow, if any, and removes its modifier.</summary>
    public void StopSlow()
    {
        if (slowRoutine is not null)
        {
            if (updateSystem is not null) updateSystem.StopRoutine(slowRoutine);
            else if (!playerAttackControl.IsDestroyed) playerAttackControl.StopRoutine(slowRoutine);
            slowRoutine = null;
        }
        m_slowedStat?.RemoveModifiersFromSource(this);
        m_slowedStat = null;
    }

    IEnumerator SlowFor(Stat stat, float duration)
    {
        float start = Time.time;
        while (Time.time - start < duration) yield return null;
        stat.RemoveModifiersFromSource(this);
        if (ReferenceEquals(m_slowedStat, stat)) m_slowedStat = null;
        slowRoutine = null;
    }
}
