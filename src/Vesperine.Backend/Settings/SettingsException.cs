namespace Vesperine.Backend.Settings;

/// <summary>A setting is unknown or has a bad value. The message is one line, meant for whoever started the program.</summary>
public sealed class SettingsException(string message) : Exception(message);
