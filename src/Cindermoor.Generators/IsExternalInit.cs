namespace System.Runtime.CompilerServices;

/// <summary>Records need this type, and the framework that generators must target lacks it.</summary>
internal static class IsExternalInit;
