namespace Platform.Storage;

/// <summary>The three types a setting can hold.</summary>
internal enum SettingKind : byte { Int, Float, Text }
