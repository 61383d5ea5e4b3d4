namespace Vexmaw;

/// <summary>A sequence of buttons that ends in a skill shot. The battle sets no sequence, so it shows none.</summary>
public sealed class CommandManager : Component
{
    /// <summary>How far on in <see cref="_image"/> a letter's done picture is.</summary>
    const int DonePictures = 4;

    public required UnitPlayer _player;
    public required IReadOnlyList<Image> _listImage;

    /// <summary>The icons of A, B, G and J, and then the same four marked done.</summary>
    public required IReadOnlyList<Sprite> _image;

    readonly int _commandA = 0;
    readonly int _commandB = 1;
    readonly int _commandG = 2;
    readonly int _commandJ = 3;

    string _monsterCommand = "";
    string[]? _currentCommand;
    int _stack;

    /// <param name="command">Letters separated by commas.</param>
    public void SetCommand(string command)
    {
        _stack = 0;
        _monsterCommand = command;
        _currentCommand = command.Split(',');
        for (var i = 0; i < _listImage.Count; i++)
        {
            if (i < _currentCommand.Length)
                Show(_listImage[i], IconOf(_currentCommand[i]));
            else
                _listImage[i].Alpha = 0;
        }
    }

    public void OnButtonA() => Enter("A");

    public void OnButtonB() => Enter("B");

    public void OnButtonC() => Enter("G");

    public void OnButtonJ() => Enter("J");

    void Enter(string letter)
    {
        if (_player.IsDamaged() || _player.IsNoDamageMode() || _currentCommand is null || _stack >= _currentCommand.Length)
            return;

        // A just guard does for a guard.
        var expected = _currentCommand[_stack];
        if (letter == expected || (letter, expected) is ("J", "G"))
        {
            Show(_listImage[_stack], IconOf(letter) + DonePictures);
            if (++_stack == _currentCommand.Length)
                _player.UnitSpecialAttack();
        }
        else if (letter is "A" or "B")
        {
            SetCommand(_monsterCommand);
        }
    }

    int? IconOf(string letter) => letter switch
    {
        "A" => _commandA,
        "B" => _commandB,
        "G" => _commandG,
        "J" => _commandJ,
        _ => null,
    };

    void Show(Image icon, int? picture)
    {
        if (picture is { } index)
            icon.Sprite = _image[index];
        icon.Color = Color.White;
        icon.SetNativeSize();
    }
}
