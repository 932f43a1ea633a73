/*
 * Swaps the health, hunger and attack stats for the objects held by the shark's own components,
 * and remembers the attack component so that CalculateStats can later hand it the global grab and
 * bite settings.
 */
namespace BRASK.SKR.SharkStats
{
    public sealed partial class SharkStats
    {
        IPlayerAttackStats? m_attack;

        partial void BindCombat(GameObject go)
        {
            if (go.GetComponent<Killable>() is { } killable) hp = killable.maxHealth;
            if (go.GetComponent<HealthDrain>() is { } drain) hungerResist = drain.hungerResist;
            m_attack = go.GetComponent<IPlayerAttackStats>();
            if (m_attack is not null)
            {
                // Replaces the default Stat objects, so a reference read before binding no longer
                // follows the shark.
                damage = m_attack.Damage;
                grabDuration = m_attack.GrabDuration;
                killRadius = m_attack.KillRadius;
            }
        }

        partial void ApplyAttackSettings(GlobalSharkStats global)
        {
            if (m_attack is null) return;
            m_attack.SetGrabCoef(global.grabCoefficient);
            m_attack.SetBiteStateSetting(global.biteStateSetting);
        }
    }
}
