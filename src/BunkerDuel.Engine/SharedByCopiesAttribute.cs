namespace BunkerDuel.Engine;

/// <summary>
/// Keeps a reference shared when a template is copied. On a class: every reference to an instance of it (or of a
/// subclass) is kept, not copied, wherever the copier meets it. On a field: that field's value is kept as it is.
/// For tuning tables and other data that all copies read and a designer may change for all of them at once.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SharedByCopiesAttribute : Attribute;
