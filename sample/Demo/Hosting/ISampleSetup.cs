namespace Sample.Demo;

/// <summary>
/// Something that the sample adds to each run of the client from outside: a stand-in for a Java class, a type for the Workshop's
/// scripts. Every class that implements it is found and called.
/// </summary>
internal interface ISampleSetup
{
    /// <summary>Called when the engine and the settings are there, before the client starts.</summary>
    void Attach(SampleServers servers);
}
