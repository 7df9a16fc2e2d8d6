namespace Hedgefire.Engine;

/// <summary>A rig that cannot be built: the message names the rig, the place and the problem.</summary>
public sealed class RigFormatException(string message) : Exception(message);
