using System.Globalization;

namespace Vexmaw;

/// <summary>Ends a bullet's lighting effect by showing the bullet whose number is this object's name.</summary>
public sealed class SkillOnEffectEvent : Component
{
    public required UIManager _UIMgr;

    public void EventSkillOn(int index)
    {
        _UIMgr.EventSKillOn(int.Parse(Owner.Name, CultureInfo.InvariantCulture));
        Owner.Active = false;
    }
}
