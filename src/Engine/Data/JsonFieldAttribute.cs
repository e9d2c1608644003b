namespace Korvan.Engine;

/// <summary>Makes a field that is not public part of its record's JSON. (<c>[NonSerialized]</c> leaves a public one out.)</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class JsonFieldAttribute : Attribute;
