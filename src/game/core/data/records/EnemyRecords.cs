namespace Vexmaw;

/// <summary>One kind of enemy or boss; its name picks the body.</summary>
public sealed class EnemyData
{
    public string _name = "";
    public float _hp;
    public int _attack;
    public int _animatorIndex;
    public E.DIRECTION _direction;

    /// <summary>What a kill takes off the dark gauge; the pool that the enemy is drawn from writes it.</summary>
    public float _killCP;

    public float _appearWaitingTime;
    public string _command = "";
    public string _aiSeq = "";
    public int _minGold;
    public int _maxGold;
    public string _color = "";
}

/// <summary>The steps that an enemy acts out, over and over.</summary>
public sealed class EnemySeqData
{
    public List<Sequence> _seq = [];
}

/// <summary>One step of an enemy's sequence: a state, and about how long it lasts.</summary>
public sealed class Sequence
{
    public string _stateName = "";
    public float _stateTime;
    public float _stateTime_range;
    public bool _seqSplit;
}
