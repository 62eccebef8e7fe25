/*
 * Tells which member of a SettingValue counts and how it is saved.
 */
namespace Platform.Storage;

public enum SettingKind { Text, Int, Float }
