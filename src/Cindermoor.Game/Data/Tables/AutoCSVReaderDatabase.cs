using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>Names the column of each parameter of a row's constructor.</summary>
[AttributeUsage(AttributeTargets.Constructor)]
public sealed class CSVConstructorAttribute(params string[] headers) : Attribute
{
    public readonly string[] headers = headers;
}

/// <summary>Names the key column of a table, which is "ID" otherwise.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CSVHeaderKeyAttribute(string headerKey) : Attribute
{
    public readonly string headerKey = headerKey;
}

/// <summary>A part of a row that is itself built from the columns of the same record.</summary>
public interface ICSVModelData;

/// <summary>A table whose rows are built by the constructor that carries <see cref="CSVConstructorAttribute"/>.</summary>
public abstract class AutoCSVReaderDatabase<T1, T2> : GenericDatabase<T1, T2> where T1 : notnull
{
    public override void DeserializeFromCSV(string csvContent)
    {
        CleanUp();
        var keyColumn = GetType().GetCustomAttribute<CSVHeaderKeyAttribute>()?.headerKey ?? "ID";
        foreach (var row in Csv.Rows(csvContent))
        {
            Add(row.GetHeaderData<T1>(keyColumn), (T2)InstanceDataModelFromCsv(row, typeof(T2)));
        }
    }

    public virtual object InstanceDataModelFromCsv(CsvRow csv, Type type)
    {
        var constructor = type.GetConstructors().FirstOrDefault(candidate => candidate.IsDefined(typeof(CSVConstructorAttribute)))
            ?? throw new InvalidOperationException($"{type} has no constructor marked with its columns.");
        var headers = constructor.GetCustomAttribute<CSVConstructorAttribute>()!.headers;
        var parameters = constructor.GetParameters();
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < headers.Length; i++)
        {
            var parameterType = parameters[i].ParameterType;
            arguments[i] = parameterType.IsAssignableTo(typeof(ICSVModelData))
                ? InstanceDataModelFromCsv(csv, parameterType)
                : csv.GetHeaderData(headers[i], parameterType);
        }

        return constructor.Invoke(arguments);
    }
}
