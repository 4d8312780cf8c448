namespace Cratewing.Platform;

/// <summary>The scene builders by build number: 0 the main menu, i + 1 level index i.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, Action<Scene>> _builders = [];

    public SceneRegistry Register(int number, Action<Scene> builder)
    {
        _builders[number] = builder;
        return this;
    }

    public bool Has(int number) => _builders.ContainsKey(number);

    public IEnumerable<int> Numbers => _builders.Keys.Order();

    internal Action<Scene>? Find(int number) => _builders.GetValueOrDefault(number);
}
