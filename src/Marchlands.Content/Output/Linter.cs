namespace Marchlands.Content;

/// <summary>Loads every asset with the game's own loaders, which finds its faults and the bundles that it depends on.</summary>
internal sealed class Linter
{
    private readonly List<(PlannedBundle Bundle, AssetSlot Slot)> _slots = [];
    private readonly ILookup<string, (PlannedBundle Bundle, AssetSlot Slot)> _byPath;

    private Linter(BundlePlan plan)
    {
        foreach (var bundle in plan.Bundles)
        {
            var lookup = new Lookup(this, bundle);
            _slots.AddRange(bundle.Assets.Select(asset => (bundle, new AssetSlot(asset.Entry, lookup))));
        }

        _byPath = _slots.ToLookup(pair => pair.Slot.Entry.Path, StringComparer.OrdinalIgnoreCase);
    }

    public static void Run(BundlePlan plan, FaultList faults)
    {
        if (!StartFiles.Check(plan, faults))
            faults.LeaveOutTheFoldersBeneath();
        using var ownEngine = Engine.IsRunning ? null : new Engine(new EngineOptions());
        var slots = new Linter(plan)._slots.ConvertAll(pair => pair.Slot);
        slots.ForEach(slot => faults.Catch(slot.Entry.Path, () => slot.Load(null)));
        slots.ForEach(slot => slot.DestroyAssets());
    }

    private sealed class Lookup(Linter linter, PlannedBundle user) : IAssetLookup
    {
        public bool IsLinting => true;

        // The resource folder is used before any bundle is open, and bundles are updated without it: neither sees the other.
        public AssetSlot? Find(string path, Type kind)
        {
            var (bundle, slot) = linter._byPath[path]
                .FirstOrDefault(pair => pair.Bundle.IsResourceFolder == user.IsResourceFolder && pair.Slot.Offers(kind));
            if (slot is not null && bundle != user)
                user.Dependencies.Add(bundle.Name);
            return slot;
        }
    }
}
