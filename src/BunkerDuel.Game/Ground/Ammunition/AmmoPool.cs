using BunkerDuel.Engine;

namespace BunkerDuel.Game.Ground.Ammunition;

/// <summary>The rules of one ammunition pool: a member is idle while inactive and busy while active.</summary>
internal static class AmmoPool
{
    /// <summary>A copy of the template where the template stands, at the scene's root.</summary>
    public static SceneObject Copy(Behaviour pooler, SceneObject template) =>
        pooler.Instantiate(template, template.Transform.Position, template.Transform.Rotation);

    /// <summary>
    /// The first idle member, left as it is; else, when the pool may grow, a new copy, active as it is made.
    /// Members should only ever be deactivated; one destroyed all the same is dropped from the list on the way,
    /// so that it is not handed out and does not stand for a member the pool still has.
    /// </summary>
    public static SceneObject? Take(Behaviour pooler, List<SceneObject> members, SceneObject? template, bool willGrow)
    {
        for (int i = 0; i < members.Count;)
        {
            var member = members[i];
            if (member.IsDestroyed)
            {
                members.RemoveAt(i);
                continue;
            }
            if (!member.ActiveInHierarchy) return member;
            i++;
        }
        if (!willGrow || template is null) return null;
        var grown = Copy(pooler, template);
        members.Add(grown);
        return grown;
    }
}
