namespace Vexmaw;

/// <summary>Plays a set of particle systems at a point, so that rapid hits pile up and none is cut short.</summary>
public sealed class ParticlePlayEmit : Component
{
    public ParticleEmssionInfo[] _particles = [];

    public void PlayEmit(Vector3 pos)
    {
        foreach (var member in _particles)
        {
            if (member.burst >= 1)
                Emit(pos, member._particle, member._root, member.burst);
            else
                StartRoutine(PlayEmit(pos, member._particle, member._root));
        }
    }

    public IEnumerator<Wait> PlayEmit(Vector3 pos, ParticleSystem ps, bool isRoot)
    {
        var end = Time.Now + ps.Emitter.Duration;
        while (Time.Now < end)
        {
            yield return Wait.Seconds(1 / ps.Emitter.Rate);
            Emit(pos, ps, isRoot, 1);
        }
    }

    static void Emit(Vector3 pos, ParticleSystem ps, bool isRoot, int count)
    {
        if (isRoot)
            ps.Owner.LocalPosition = pos;
        ps.Emit(count);
    }
}
