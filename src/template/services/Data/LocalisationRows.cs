using Vantorel.DataManagement;

namespace Template;

// The kinds of row in the template's localisation sheet. They only sort its texts: all are translated alike.
public sealed class LocalisationChangelog : LocalisationDataStorageNode;
public sealed class LocalisationGdpr : LocalisationDataStorageNode;
public sealed class LocalisationIdle : LocalisationDataStorageNode;
public sealed class LocalisationLoading : LocalisationDataStorageNode;
public sealed class LocalisationLocalNotifications : LocalisationDataStorageNode;
public sealed class LocalisationTemplate : LocalisationDataStorageNode;
