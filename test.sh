#!/usr/bin/env bash
# Runs every test, the projects side by side, and ends with "N passed, N failed, N skipped". Arguments go to "dotnet test".
set -eo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

install_missing "${APP_PACKAGES[@]}"
if ! build Marovia.slnx; then
  echo "0 passed, 1 failed, 0 skipped"
  exit 1
fi

export "${APP_ENVIRONMENT[@]}"
logs=artifacts/test-logs
rm -rf "$logs"
mkdir -p "$logs"

# Each project writes its exit code beside its log: on a busy machine the shell may reuse a finished job's process
# number and forget its status before "wait" asks for it.
names=()
for project in tests/*/*.Tests.csproj; do
  name=$(basename "$project" .csproj)
  (
    status=0
    DOTNET_CLI_UI_LANGUAGE=en dotnet test "artifacts/bin/$name/release/$name.dll" "$@" >"$logs/$name.log" 2>&1 || status=$?
    echo "$status" >"$logs/$name.status"
  ) &
  names+=("$name")
done
wait

# The number after a word in a project's summary line.
count() {
  sed -nE "s/^(Passed|Failed)!.* $1: +([0-9]+).*/\2/p" "$2" | tail -n 1 | grep . || echo 0
}

all_passed=0 all_failed=0 all_skipped=0
for i in "${!names[@]}"; do
  log=$logs/${names[i]}.log
  status=$(cat "$logs/${names[i]}.status" 2>/dev/null || echo 1)
  passed=$(count Passed "$log") failed=$(count Failed "$log") skipped=$(count Skipped "$log")
  if ((status != 0)); then
    cat "$log"
    ((failed > 0)) || failed=1 # the test process itself crashed
  fi
  printf '%-28s %5d ok %4d not ok %4d skipped\n' "${names[i]}" "$passed" "$failed" "$skipped"
  # A skipped test says why, so that the reason is seen.
  grep -E '^\s+Skipped ' "$log" || true
  all_passed=$((all_passed + passed)) all_failed=$((all_failed + failed)) all_skipped=$((all_skipped + skipped))
done

echo "$all_passed passed, $all_failed failed, $all_skipped skipped"
((all_failed == 0))
