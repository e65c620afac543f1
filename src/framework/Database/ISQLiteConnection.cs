/*
 * Defines what callers may ask of an open database: transactions, raw SQL, typed queries and
 * writes of whole records. SQLiteConnection fulfils it by forwarding to the mapping library, and
 * Table starts an ITableQuery that is composed step by step.
 */
using System.Collections;
using System.Linq.Expressions;

namespace Tamu.SQLite;

/// <summary>An open database whose rows map to records. Writes answer the number of rows affected; errors are thrown.</summary>
/// <remarks>The argument <c>extra</c> is SQL that follows the word INSERT, such as "OR REPLACE".</remarks>
public interface ISQLiteConnection : IDisposable
{
    string DatabasePath { get; }
    bool StoreDateTimeAsTicks { get; }
    bool IsInTransaction { get; }
    TimeSpan BusyTimeout { get; set; }
    bool TimeExecution { get; set; }
    bool Trace { get; set; }

    void BeginTransaction();
    void Commit();
    void Rollback();
    /// <summary>
    /// Begins a transaction when none is active, otherwise nests a savepoint in it; the returned
    /// name is what Release and RollbackTo take.
    /// </summary>
    string SaveTransactionPoint();
    void Release(string savepoint);
    void RollbackTo(string savepoint);
    void RunInTransaction(Action action);

    int Execute(string query, params object?[] args);
    T ExecuteScalar<T>(string query, params object?[] args);
    List<T> Query<T>(string query, params object?[] args) where T : new();
    /// <summary>
    /// Reads rows while the result is enumerated, so the connection has to stay open until the loop
    /// ends; Query loads the whole list first.
    /// </summary>
    IEnumerable<T> DeferredQuery<T>(string query, params object?[] args) where T : new();
    T? Find<T>(Expression<Func<T, bool>> predicate) where T : new();
    T? Find<T>(object pk) where T : new();
    T Get<T>(Expression<Func<T, bool>> predicate) where T : new();
    /// <summary>
    /// Throws when no row has this key, where Find answers the default value.
    /// </summary>
    T Get<T>(object pk) where T : new();
    ITableQuery<T> Table<T>() where T : new();

    int Insert(object obj);
    int Insert(object obj, string extra);
    int Insert(object obj, string extra, Type objType);
    int Insert(object obj, Type objType);
    int InsertAll(IEnumerable objects);
    int InsertAll(IEnumerable objects, string extra);
    int InsertAll(IEnumerable objects, Type objType);
    int InsertOrReplace(object obj);
    int InsertOrReplace(object obj, Type objType);
    int Update(object obj);
    int Update(object obj, Type objType);
    int UpdateAll(IEnumerable objects);
    int Delete(object objectToDelete);
    int Delete<T>(object primaryKey);
    int DeleteAll<T>();
    int DropTable<T>();
    void Close();
}
