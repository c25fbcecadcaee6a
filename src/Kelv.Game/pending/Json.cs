namespace jp_co_tolvane_data; // PENDING: delete when core/ has the JSON model
class JsonPending;
