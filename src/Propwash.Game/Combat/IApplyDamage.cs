namespace Propwash.Game.Combat;

/// <summary>Receiver of the "ApplyDamage" message. Objects with no receiver are simply not hurt.</summary>
public interface IApplyDamage
{
    void ApplyDamage(DamagePackage package);
}
