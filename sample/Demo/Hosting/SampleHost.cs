/*
 * Points the client's settings at the local content server, then creates every concrete
 * ISampleSetup of this assembly by reflection and lets it attach itself.
 */
using Marchlands;

namespace Sample.Demo;

/// <summary>Makes a prepared client the sample's.</summary>
internal static class SampleHost
{
    public static void Attach(SampleServers servers)
    {
        ClientSettings.Current.ServerInfoUrl = servers.Web.ServerInfoUrl;
        ClientSettings.Current.TestFileUrl = servers.Web.TestInfoUrl;
        // Sorted by type name, so that the setups attach in the same order on each run.
        IEnumerable<Type> setups = typeof(SampleHost).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ISampleSetup)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal);
        foreach (Type type in setups)
            ((ISampleSetup)Activator.CreateInstance(type)!).Attach(servers);
    }
}
