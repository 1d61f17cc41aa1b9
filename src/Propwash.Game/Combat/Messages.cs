using Propwash.Engine.Core;

namespace Propwash.Game.Combat;

/// <summary>The two combat messages, sent without allocating; no receiver is required.</summary>
public static class Messages
{
    public static void ApplyDamage(SceneObject target, DamagePackage package) =>
        target.SendMessage<IApplyDamage, DamagePackage>(package, static (r, p) => r.ApplyDamage(p));

    public static void OnDead(SceneObject target, SceneObject? killer) =>
        target.SendMessage<IOnDead, SceneObject?>(killer, static (r, k) => r.OnDead(k));
}
