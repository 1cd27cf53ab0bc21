namespace Marchlands.Content;

/// <summary>Turns source folders into a package folder and a published resource version (docs/content.md).</summary>
public static class ContentBuilder
{
    /// <summary>
    /// Builds unless nothing has changed. Equal sources give equal bytes. The lint loads every asset, in the running engine
    /// (so call this from its thread) or in one of its own. A build that fails writes nothing.
    /// </summary>
    /// <exception cref="BuildException">The sources have faults, or the options name folders that cannot be used.</exception>
    public static BuildResult Build(BuildOptions options)
    {
        options.Check();
        SigningKey? named = options.SigningKey is null ? null : SigningKey.Read(options.SigningKey);

        // A build into a folder where none has taken a turn yet makes the folder only once it is about to write its results,
        // so that one that is refused leaves nothing behind. Should another build have made the key meanwhile, it starts
        // again, taking its turn first.
        return Build(options, named, isFirst: !OutputLock.Exists(options.Output)) ?? Build(options, named, isFirst: false)
            ?? throw new BuildException(
                [$"{options.SigningKeyPath}: a signing key was made there while this build ran; build again"]);
    }

    /// <returns>Null when another build made the signing key while this one ran: its results are then not written.</returns>
    private static BuildResult? Build(BuildOptions options, SigningKey? named, bool isFirst)
    {
        IDisposable? turn = isFirst ? null : OutputLock.Take(options.Output);
        string keyPath = options.SigningKeyPath;
        bool isNewKey = false;
        try
        {
            var sources = new SourceTree(options.Sources);
            sources.RefuseWhatIsNoPlainFile();

            // The key in the output folder is made on first use, and saved with the first results that it signs.
            isNewKey = named is null && !File.Exists(keyPath);
            var key = named ?? (isNewKey ? SigningKey.New() : SigningKey.Read(keyPath));
            var stamp = new BuildStamp(options, sources, key.PublicKeyText);
            if (stamp.UpToDateVersion() is { } built)
                return new BuildResult(options.PackageFolder, options.PublishFolder, built, WasUpToDate: true);

            var faults = new FaultList(sources);
            key.Copies.FindIn(sources, faults);
            var project = new ProjectFiles(sources, faults);
            faults.ThrowIfAny();

            var cache = new ImportCache(options.CacheFolder);
            var context = new ImportContext(sources, project.ScriptKey, cache, faults);
            Import(context, faults);
            var plan = new BundlePlan([.. context.Assets.Select(asset => AppConfigKey.Apply(asset, key, faults))], faults);
            faults.ThrowIfAny();

            Linter.Run(plan, faults);
            faults.ThrowIfAny();

            // Every write and delete of the build goes through one plan, which checks them all before the first.
            var writes = new WritePlan(options);
            cache.Plan(writes);
            writes.Writes(stamp.FilePath);
            if (isNewKey)
                writes.Writes(keyPath);
            bool wrote = OutputWriter.Write(options, project.Version, plan, context.PackageFiles, key, writes, mayWrite: () =>
            {
                turn ??= writes.TakeTurn();
                if (isNewKey && File.Exists(keyPath))
                    return false;
                writes.Mark();
                if (isNewKey)
                    writes.SaveKey(key);
                return true;
            });
            if (!wrote)
                return null;

            cache.Save(writes);
            stamp.Save(writes, project.Version);
            return new BuildResult(options.PackageFolder, options.PublishFolder, project.Version, WasUpToDate: false);
        }
        catch (BuildException) when (isFirst && isNewKey && File.Exists(keyPath))
        {
            // Another first build has made the key, and may have published this version with it: what this one refused
            // was that build's work, which the next turn sees as its own.
            return null;
        }
        finally
        {
            turn?.Dispose();
        }
    }

    private static void Import(ImportContext context, FaultList faults)
    {
        Importer[] importers =
        [
            .. typeof(Importer).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Importer)) && !type.IsAbstract)
                .Select(type => (Importer)Activator.CreateInstance(type, nonPublic: true)!)
                .OrderBy(importer => importer is AssetFileImporter)
                .ThenBy(importer => importer.GetType().Name, StringComparer.Ordinal),
        ];

        Parallel.ForEach(context.Sources.All.Where(file => !file.IsPrivate), file => faults.Catch(file.Path, () =>
        {
            var importer = importers.FirstOrDefault(importer => importer.Claims(file))
                ?? throw file.Error("no kind of content has this ending; begin the name with '_' to leave the file out");
            importer.Import(file, context);
        }));
    }
}
