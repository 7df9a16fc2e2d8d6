namespace tovLib;

/// <summary>
/// The shared root of the analytics and remote-configuration services: one dependency check that tells
/// whether the family can run at all. Its task may complete on any thread.
/// </summary>
public interface IServicesSdk
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
