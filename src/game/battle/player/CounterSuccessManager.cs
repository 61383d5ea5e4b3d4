namespace Vexmaw;

/// <summary>The pips that count the just guards in a row, and burst at the super counter.</summary>
public sealed class CounterSuccessManager : Component
{
    public const int SuperCounterStreak = 3;

    public required ParticleSystem[] _counterSuccessCount;
    public required ParticleSystem[] _counterActive;

    readonly bool[] _enable = new bool[SuperCounterStreak];

    public void CountChanged(int count)
    {
        var isSuper = count >= SuperCounterStreak;
        for (var i = 0; i < _counterSuccessCount.Length; i++)
        {
            var shown = i < count && !isSuper;
            if (_enable[i] != shown)
                _counterSuccessCount[i].Owner.Active = _enable[i] = shown;
        }

        if (!isSuper)
            return;
        foreach (var burst in _counterActive)
            burst.Play();
    }
}
