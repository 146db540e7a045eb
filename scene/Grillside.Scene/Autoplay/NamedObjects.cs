using Grillside.Engine;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Autoplay;

/// <summary>
/// The kitchen's named objects as a player helper finds them, kept from look to look: a walk of the
/// whole hierarchy per name per frame cost more than the frame itself. A kept object is asked again
/// after a scene load, once destroyed or renamed; a name not found is looked for again next time.
/// </summary>
internal sealed class NamedObjects
{
    private readonly Dictionary<string, GameObject> _found = new();
    private int _load = -1;

    public GameObject? Find(World world, string name)
    {
        if (_load != world.Scenes.LoadCount)
        {
            _found.Clear();
            _load = world.Scenes.LoadCount;
        }
        if (_found.TryGetValue(name, out var kept) && !kept.IsDestroyed && kept.Name == name) return kept;
        var o = world.Objects.FindByName(name);
        if (o is null) _found.Remove(name);
        else _found[name] = o;
        return o;
    }
}
